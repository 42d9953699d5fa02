/*
 * Supplies neutral screen recording, sharing and game club services. The recording queries and
 * commands answer false or zero. Share, ShareRecord, the task upload and detail calls and the club
 * data report failure, while the remaining share methods only log. CreateWeChatClubButton differs
 * in that it hands back an object.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    public virtual bool CanRecord() => Answer(false, "CanRecord 不支持！返回false");

    public virtual bool StartRecord() => Answer(false, "StartRecord 不支持！返回false");

    public virtual bool StopRecord() => Answer(false, "StopRecord 不支持！返回false");

    /// <summary>
    /// The 0 makes this an Answer of int, which widens to float on return.
    /// </summary>
    public virtual float GetRecordDuration() => Answer(0, "GetRecordDuration 不支持！返回0");

    public virtual bool CanShareRecord() => Answer(false, "CanShareRecord 不支持！返回false");

    /// <summary>
    /// Goes to fail rather than cancel, so that a caller can tell a missing feature from a user who
    /// backed out.
    /// </summary>
    public virtual void ShareRecord(
        Action? success,
        Action<string>? fail,
        Action? cancel,
        string title,
        List<string>? topics
    ) => Run(fail, NoSupport, $"ShareRecord 不支持！触发失败回调，title：{title}  topics：{topics.ToVelJson()}");

    public virtual void ClearRecord() => Note("ClearRecord 不支持！模拟空实现");

    /// <summary>
    /// The closure adapts the two-argument fail to Run, which supplies none. The caller gets code
    /// -1 and a text, and a null fail is skipped.
    /// </summary>
    public virtual void Share(Dictionary<string, object>? dictionary, Action? success, Action<int, string>? fail) =>
        Run(() => fail?.Invoke(-1, "不支持分享"), $"Share  不支持！ dictionary：{dictionary.ToVelJson()}");

    /// <summary>
    /// The result callback doesn't run, not even with false, so nothing may depend on its being
    /// called.
    /// </summary>
    public virtual void ShareApp(string title, string imageUrl, string? imageUrlId, Action<bool>? result) =>
        Note($"ShareApp  不支持！ title：{title} imageUrl：{imageUrl} imageUrlId:{imageUrlId}");

    public virtual void SetShareStyle(string title, string imageUrl, string imageUrlId) =>
        Note($"SetShareStyle  不支持！ title：{title} imageUrl：{imageUrl} imageUrlId:{imageUrlId}");

    /// <summary>
    /// There is no fail parameter and success doesn't run, so a reward given in success is not
    /// granted on this path. ShareAppWithTask behaves the same way.
    /// </summary>
    public virtual void ShareAppWithQuery(
        string title,
        string imageUrl,
        string imageUrlId,
        string query,
        Action? success
    ) => Note($"ShareAppWithQuery  不支持！ title：{title} imageUrl：{imageUrl} imageUrlId:{imageUrlId} query:{query}");

    public virtual void ShareAppWithTask(
        string title,
        string imageUrl,
        string imageUrlId,
        string taskId,
        string? ext,
        Action? success
    ) => Note("ShareAppWithTask  不支持！");

    public virtual void UploadShareTask(
        string taskId,
        string fromUid,
        string? ext,
        Action? success,
        Action<string>? fail
    ) =>
        Run(
            fail,
            NotSupport,
            $"UploadShareTask  不支持！默认触发失败回调 taskId:{taskId} fromUid:{fromUid},ext:{ext} "
        );

    public virtual void GetShareTaskDetail(
        string taskId,
        Action<List<ShareTaskDetailInfo>>? success,
        Action<string>? fail
    ) => Run(fail, NotSupport, $"GetShareTaskDetail,taskId:{taskId}  不支持！ 默认触发失败回调");

    /// <summary>
    /// Returns a new button object rather than null, so callers can go on using the interface. The
    /// return type still allows an adapter to return null.
    /// </summary>
    public virtual IWeChatClubBtn? CreateWeChatClubButton(int left, int top, int width, int height, string imageUrl) =>
        Answer(
            new SimpleWeChatClubBtn(),
            $"CreateWeChatClubButton  不支持！返回模拟按钮 left：{left} top：{top} width:{width} height：{height} imageUrl：{imageUrl}"
        );

    public virtual void GetWeChatClubData(
        List<(long type, string text)> dataTypeList,
        Action<List<GameClubDataByType>?>? success,
        Action<string>? fail
    ) => Run(fail, NoSupport, "GetWeChatClubData  不支持！默认触发失败回调");
}
