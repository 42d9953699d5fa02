/*
 * Supplies neutral versions of extras that only some platforms have: customer service, shortcuts,
 * the sidebar, privacy and push. Many come as a query and an action. The query answers false, so a
 * screen that asks first can leave its button out, and an action called anyway reports failure or
 * just logs. An adapter should override both halves of a pair together.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    public virtual bool HasGameCounsel() => Answer(false, "HasGameCounsel  默认返回 false");

    public virtual void OpenCustomerServiceConversation(Action? success, Action? fail) =>
        Run(fail, "OpenCustomerServiceConversation 不支持！触发失败回调");

    public virtual bool HasCustomerServiceConversation() =>
        Answer(false, "HasCustomerServiceConversation 不支持！返回false");

    public virtual void OpenCustomerService(Action? success, Action? fail) =>
        Run(fail, "OpenCustomerService 不支持！触发失败回调");

    public virtual bool HasCustomerService() => Answer(false, "HasCustomerService 不支持！返回false");

    public virtual bool IsSupportShortcut() => Answer(false, "IsSupportShortcut 不支持！返回false");

    public virtual void CreateShortcut(Action? success, Action? fail) =>
        Run(fail, "CreateShortcut 不支持！ 触发失败回调");

    public virtual bool IsSupportCommonUse() => Answer(false, "IsSupportCommonUse 不支持！返回false");

    public virtual void AddCommonUse(Action? success, Action? fail) => Run(fail, "AddCommonUse 不支持！ 触发失败回调");

    public virtual bool IsEnterFromSidebar() => Answer(false, "IsEnterFromSidebar 不支持,返回false");

    public virtual bool IsSupportSidebar() => Answer(false, "IsSupportSidebar 不支持,返回false");

    /// <summary>
    /// Passes "not support", whereas services such as GetRankData pass "no support". Code that
    /// compares the reason has to allow for both.
    /// </summary>
    public virtual void NavigateToSidebar(Action? success, Action<string>? fail) =>
        Run(fail, NotSupport, "NavigateToSidebar 不支持，触发失败回调");

    public virtual void ShowPrivacy() => Note("ShowPrivacy 空实现!");

    /// <summary>
    /// No region is looked up, so false means "not known to be in the EU" rather than a checked
    /// result.
    /// </summary>
    public virtual bool IsEURegion() => Answer(false, "IsEURegion 不支持! 默认返回false");

    public virtual bool IsSupportPrivacyBtn() => Answer(false, "IsSupportPrivacyBtn 不支持! 默认返回false");

    public virtual bool IsRequirePushPermission() => Answer(false, "IsRequirePushPermission 空实现");

    public virtual void OpenPush() => Note("OpenPush 空实现");

    public virtual string GetPushRewardMessage(string key) => Answer("", "GetPushRewardMessage 空实现");

    /// <summary>
    /// Neither callback runs, so a caller can't count on hearing whether the user agreed.
    /// </summary>
    public virtual void RequestSubscribeMessage(
        List<string> tmplIds,
        Action<Dictionary<string, string>>? success,
        Action<int, string>? fail
    ) => Note($"RequestSubscribeMessage 空实现 tmplIds={tmplIds}");
}
