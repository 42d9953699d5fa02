namespace Trellune.Sdk;

public sealed record ShareTaskDetailInfo(string uid, string ext);

public sealed record GameClubDataByType(long dataType, long value);

public interface IWeChatClubBtn
{
    void Hide();
    void Show();
    void Destroy();
}

/// <summary>The club button of a channel that has no game club.</summary>
public sealed class SimpleWeChatClubBtn : IWeChatClubBtn
{
    public void Hide() { }

    public void Show() { }

    public void Destroy() { }

    public void SetShareStyle(string title, string imageUrl, string imageUrlId) { }
}
