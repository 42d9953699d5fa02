namespace Trellune.Desktop;

/// <summary>A count-down in place of an advert.</summary>
public sealed class AdvertSheet : HostSheet, IUpdate
{
    public required float seconds;

    /// <summary>Shows the whole seconds left, and the share of the time that has passed.</summary>
    public required Action<int, float> showProgress;

    private float elapsed;

    public void Update()
    {
        elapsed += Time.UnscaledDelta;
        if (elapsed >= seconds)
            End(true);
        else
            ShowProgress();
    }

    protected override void OnCreate() => ShowProgress();

    private void ShowProgress() => showProgress((int)MathF.Ceiling(seconds - elapsed), elapsed / seconds);
}
