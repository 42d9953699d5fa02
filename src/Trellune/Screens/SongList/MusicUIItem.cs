using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A song's row: it previews, likes, unlocks and starts the song.</summary>
public sealed partial class MusicUIItem : SongCell
{
    /// <summary>Seconds; the slide takes half of it.</summary>
    private const float animTime = 0.5f;

    /// <summary>Seconds by which each row of a sliding list follows the one above.</summary>
    private const float delayTime = 0.05f;
    private const float LikeSeconds = 0.2f;
    private const float LikeGrowth = 2;

    public required Button Liked;
    public required Image likedImg;

    /// <summary>The heart that swells and fades when the song is liked.</summary>
    public required Image likeAnim;

    /// <summary>Plays the song, or unlocks it.</summary>
    public required SpriteButton playGame;
    public required Label playText;
    public required Label costText;
    public required Image coinImg;
    public required Node lockImg;
    public required Image[] stars;

    private string sourcePage = "";
    private bool Unlocking;

    /// <summary>Where the slide ends.</summary>
    private float posx;
    private Tween? anima;
    private Tween? seq;

    /// <summary>Whether the row is still on its way in from the left, or waiting to start.</summary>
    public bool Sliding => anima is { IsActive: true };

    /// <param name="source">The list that the row is in, for analytics.</param>
    public void Init(string musicId, string source)
    {
        sourcePage = source;
        ShowSong(GameManager.Instance.musicCenter.MusicList[musicId]);
        costText.Text = MusicInfo.unlockCost;
        StatusCheck(MusicInfo);
        CheckPlaying(GameManager.Instance.backgroundPlaying);
        ShowLike();
        seq?.Kill(complete: true);
    }

    public void StatusCheck(MusicInfo info)
    {
        var unlocked = info.musicData.IsUnlock;
        lockImg.Active = coinImg.Node.Active = costText.Node.Active = !unlocked;
        Liked.Node.Active = playText.Node.Active = unlocked;
        SongMarks.ShowStars(stars, info.musicData.StarNum);
        playGame.Sprite = AtlasSprite(unlocked ? "common_btn_hs01" : "common_btn_ls01");
        playGame.PressedSprite = AtlasSprite(unlocked ? "common_btn_hs02" : "common_btn_ls02");
    }

    /// <summary>Slides the row in from the left.</summary>
    /// <param name="count">How many rows it lies below the first visible one.</param>
    public void Play(int count)
    {
        anima?.Kill(complete: true);
        posx = Node.X;
        anima = Node.MoveXTo(posx, animTime / 2).From(-posx).WithDelay(delayTime * Math.Max(0, count));
    }

    public void GamePlayClick()
    {
        if (Unlocking)
            return;
        if (!MusicInfo.musicData.IsUnlock)
        {
            UnlockCoinClick();
            return;
        }
        var page = sourcePage == HallAnalytics.SearchPage ? HallAnalytics.SearchPage : HallAnalytics.HomePage;
        SdkHelper.DoEventMultiple("UE", "button", HallAnalytics.PlayButton, "view_show", page);
        StartSong(sourcePage);
    }

    public void UnlockCoinClick()
    {
        Unlocking = true;
        if (CurrencyManager.Instance.CoinNum < MusicInfo.UnlockCost)
            ViewManager.OpenView(ViewNames.GetCurrency, new StringArg("coin"));
        else
            BuyAndStart();
        Unlocking = false;
    }

    public void ClickLiked()
    {
        var favourites = GameManager.Instance.musicCenter.Liked;
        var liked = MusicInfo.musicData.IsLike = !MusicInfo.musicData.IsLike;
        favourites.Remove(MusicInfo.musicId);
        if (liked)
        {
            favourites.Add(MusicInfo.musicId);
            SwellHeart();
        }
        if (MusicListView.Instance is { listType: MusicCenter.LikedTag } list)
            list.OnRefresh();
        ShowLike();
    }

    protected override void OnCreate()
    {
        EventCenter.AddListener(EventEnum.ChangePlayingMusic, CheckPlaying);
        tryPlay.Clicked += ClickPlay;
        playGame.Clicked += GamePlayClick;
        Liked.Clicked += ClickLiked;
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangePlayingMusic, CheckPlaying);

    private static Sprite? AtlasSprite(string name) => Assets.Load<Sprite>($"Atlas/MusicItem[{name}]");

    private void BuyAndStart()
    {
        var page = ViewManager.IsOpenView(ViewNames.MusicList) ? HallAnalytics.HomePage : HallAnalytics.SearchPage;
        CurrencyManager.Instance.ConsumeCurrency(
            CurrencyManager.Coin,
            MusicInfo.UnlockCost,
            page,
            HallAnalytics.SongPurchase
        );
        SdkHelper.DoEventMultiple("UE", "button", HallAnalytics.UnlockButton, "view_show", page);
        MusicInfo.musicData.IsUnlock = true;
        StatusCheck(MusicInfo);
        StartSong(sourcePage);
    }

    private void ShowLike() =>
        likedImg.Sprite = AtlasSprite(MusicInfo.musicData.IsLike ? "common_btn_love01" : "common_btn_love02");

    private void SwellHeart()
    {
        seq?.Kill();
        (likeAnim.Color, likeAnim.Node.Scale) = (Color.White, Vector2.One);
        seq = Tween
            .Sequence(this)
            .Append(likeAnim.Node.ScaleTo(LikeGrowth, LikeSeconds))
            .Join(likeAnim.FadeTo(0, LikeSeconds));
    }
}
