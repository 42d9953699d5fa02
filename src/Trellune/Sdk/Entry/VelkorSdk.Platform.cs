/*
 * Forwards customer service, shortcuts, the sidebar, privacy and push messages to the adapter in
 * _sdk. Without one, the yes-or-no queries answer false and the void calls do nothing, except that
 * the two customer service openers report failure.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    /// <summary>
    /// Without an adapter, fail runs before this method returns, so the caller must be ready for it
    /// when making the call.
    /// </summary>
    public void OpenCustomerServiceConversation(Action? success, Action? fail)
    {
        if (_sdk != null)
            _sdk.OpenCustomerServiceConversation(success, fail);
        else
            fail?.Invoke();
    }

    public void OpenCustomerService(Action? success, Action? fail)
    {
        if (_sdk != null)
            _sdk.OpenCustomerService(success, fail);
        else
            fail?.Invoke();
    }

    public bool HasGameCounsel() => _sdk?.HasGameCounsel() ?? false;

    public bool HasCustomerServiceConversation() => _sdk?.HasCustomerServiceConversation() ?? false;

    public bool HasCustomerService() => _sdk?.HasCustomerService() ?? false;

    public bool IsSupportShortcut() => _sdk?.IsSupportShortcut() ?? false;

    /// <summary>
    /// Neither callback runs without an adapter. IsSupportShortcut is false in that case, so asking
    /// it first avoids waiting for an answer; AddCommonUse and NavigateToSidebar pair with their
    /// own queries in the same way.
    /// </summary>
    public void CreateShortcut(Action? success, Action? fail) => _sdk?.CreateShortcut(success, fail);

    public bool IsSupportCommonUse() => _sdk?.IsSupportCommonUse() ?? false;

    public void AddCommonUse(Action? success, Action? fail) => _sdk?.AddCommonUse(success, fail);

    public bool IsEnterFromSidebar() => _sdk?.IsEnterFromSidebar() ?? false;

    public bool IsSupportSidebar() => _sdk?.IsSupportSidebar() ?? false;

    public void NavigateToSidebar(Action? success, Action<string>? fail) => _sdk?.NavigateToSidebar(success, fail);

    public void ShowPrivacy() => _sdk?.ShowPrivacy();

    /// <summary>
    /// False also stands for "not known", as it is the answer when no adapter can tell.
    /// </summary>
    public bool IsEURegion() => _sdk?.IsEURegion() ?? false;

    public bool IsSupportPrivacyBtn() => _sdk?.IsSupportPrivacyBtn() ?? false;

    public bool IsRequirePushPermission() => _sdk?.IsRequirePushPermission() ?? false;

    public void OpenPush() => _sdk?.OpenPush();

    public string GetPushRewardMessage(string key) => _sdk?.GetPushRewardMessage(key) ?? "";

    public void RequestSubscribeMessage(
        List<string> tmplIds,
        Action<Dictionary<string, string>>? success,
        Action<int, string>? fail
    ) => _sdk?.RequestSubscribeMessage(tmplIds, success, fail);
}
