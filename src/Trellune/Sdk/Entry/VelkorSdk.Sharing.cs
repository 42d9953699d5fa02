/*
 * Covers screen recording, sharing, share tasks and the game club by forwarding to the adapter in
 * _sdk. Short overloads fill in a null and call the longer ones. Share tasks and club queries
 * report failure when there is no adapter, while plain shares and recordings then run no callback.
 * The three single-number club queries go through GetClubFact, which builds on GetWeChatClubData.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    /// <summary>
    /// The numbers are data types that go out in the request and are compared with dataType in the
    /// answer, so they must keep the values that the club service uses.
    /// </summary>
    private enum ClubFact
    {
        JoinTime = 1,
        PostLikes = 4,
        PostsPublished = 6,
    }

    /// <summary>
    /// True without an adapter, unlike the other recording queries: with StartRecord answering
    /// false, nothing is running that could fail to stop.
    /// </summary>
    public bool StopRecord() => _sdk?.StopRecord() ?? true;

    public void Share(Action? success, Action<int, string>? fail) => Share(null, success, fail);

    /// <summary>
    /// The callback reports both outcomes through its bool, although this overload names it
    /// success.
    /// </summary>
    public void ShareApp(string title, string imageUrl, Action<bool>? success) =>
        ShareApp(title, imageUrl, null, success);

    public bool CanRecord() => _sdk?.CanRecord() ?? false;

    public bool StartRecord() => _sdk?.StartRecord() ?? false;

    public float GetRecordDuration() => _sdk?.GetRecordDuration() ?? 0;

    public bool CanShareRecord() => _sdk?.CanShareRecord() ?? false;

    public void ShareRecord(
        Action? success,
        Action<string>? fail,
        Action? cancel,
        string title,
        List<string>? topics
    ) => _sdk?.ShareRecord(success, fail, cancel, title, topics);

    public void ClearRecord() => _sdk?.ClearRecord();

    public void Share(Dictionary<string, object>? dictionary, Action? success, Action<int, string>? fail) =>
        _sdk?.Share(dictionary, success, fail);

    public void ShareApp(string title, string imageUrl, string? imageUrlId, Action<bool>? result) =>
        _sdk?.ShareApp(title, imageUrl, imageUrlId, result);

    public void SetShareStyle(string title, string imageUrl, string imageUrlId) =>
        _sdk?.SetShareStyle(title, imageUrl, imageUrlId);

    public void ShareAppWithQuery(string title, string imageUrl, string imageUrlId, string query, Action? success) =>
        _sdk?.ShareAppWithQuery(title, imageUrl, imageUrlId, query, success);

    public void ShareAppWithTask(
        string title,
        string imageUrl,
        string imageUrlId,
        string taskId,
        string? ext,
        Action? success
    ) => _sdk?.ShareAppWithTask(title, imageUrl, imageUrlId, taskId, ext, success);

    /// <summary>
    /// A subclass may override this. Without an adapter, fail gets a fixed text before the call
    /// returns.
    /// </summary>
    public virtual void UploadShareTask(
        string taskId,
        string fromUid,
        string? ext,
        Action? success,
        Action<string>? fail
    )
    {
        if (_sdk != null)
            _sdk.UploadShareTask(taskId, fromUid, ext, success, fail);
        else
            fail?.Invoke(BaseSdk.NotSupport);
    }

    public virtual void GetShareTaskDetail(
        string taskId,
        Action<List<ShareTaskDetailInfo>>? success,
        Action<string>? fail
    )
    {
        if (_sdk != null)
            _sdk.GetShareTaskDetail(taskId, success, fail);
        else
            fail?.Invoke(BaseSdk.NotSupport);
    }

    public IWeChatClubBtn CreateWeChatClubButton(int left, int top, int width, int height, string imageUrl) =>
        _sdk?.CreateWeChatClubButton(left, top, width, height, imageUrl) ?? new SimpleWeChatClubBtn();

    /// <summary>
    /// The answer list may be null even on success, so a success handler has to check it.
    /// </summary>
    public void GetWeChatClubData(
        List<(long type, string text)> dataTypeList,
        Action<List<GameClubDataByType>?>? success,
        Action<string>? fail
    )
    {
        if (_sdk != null)
            _sdk.GetWeChatClubData(dataTypeList, success, fail);
        else
            fail?.Invoke(BaseSdk.NoSupport);
    }

    public void GetWeChatClubDataJoinTime(Action<long>? success, Action<string>? fail) =>
        GetClubFact(ClubFact.JoinTime, success, fail);

    public void GetWeChatClubDataPostLikeNumber(Action<long>? success, Action<string>? fail) =>
        GetClubFact(ClubFact.PostLikes, success, fail);

    public void GetWeChatClubDataPostPublishNumber(Action<long>? success, Action<string>? fail) =>
        GetClubFact(ClubFact.PostsPublished, success, fail);

    /// <summary>
    /// Asks for one data type and unpacks its number. For PostLikes it sends (4, "") and passes
    /// success the value of the first answer whose dataType is 4. An answer that lacks this type
    /// ends in fail, as does a null list, each with its own text; a failed request reaches the same
    /// fail directly.
    /// </summary>
    private void GetClubFact(ClubFact fact, Action<long>? success, Action<string>? fail) =>
        GetWeChatClubData(
            [((long)fact, "")],
            answers =>
            {
                if (answers?.Find(answer => answer.dataType == (long)fact) is { } found)
                    success?.Invoke(found.value);
                else
                    fail?.Invoke(answers == null ? "返回数据为null" : "找不到匹配数据");
            },
            fail
        );
}
