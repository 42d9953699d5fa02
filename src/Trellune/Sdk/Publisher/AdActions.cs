namespace Trellune.Sdk;

/// <summary>What a request wants to hear of its advert; any of the four may be left out.</summary>
public sealed record AdActions(
    Action? onAdShowSuccess = null,
    Action? onAdShowFailed = null,
    Action? onAdClicked = null,
    Action? OnAdClosed = null
)
{
    public static AdActions RelayTo(IADResultHandlerInvoker relay) =>
        new(relay.InvokeOnShowSuccess, relay.InvokeOnShowFail, relay.InvokeOnAdClicked, relay.InvokeOnAdClosed);

    /// <summary>A bridge callback that turns the reports about one kind of advert into these actions.</summary>
    internal Action<AdParams> HandlerFor(int adType) =>
        report =>
        {
            if (report.adType != adType)
                return;
            var action = report.adStatus switch
            {
                // These two are shown without asking whether one is ready, so a failed load is a failed show.
                AdParams.AD_LOAD_FAILED when adType is AdParams.AD_TYPE_SPLASH or AdParams.AD_TYPE_BANNER =>
                    onAdShowFailed,
                AdParams.AD_SHOW_SUCCESS => onAdShowSuccess,
                AdParams.AD_SHOW_FAILED => onAdShowFailed,
                AdParams.AD_CLICK => onAdClicked,
                AdParams.AD_CLOSE => OnAdClosed,
                _ => null,
            };
            action?.Invoke();
        };
}
