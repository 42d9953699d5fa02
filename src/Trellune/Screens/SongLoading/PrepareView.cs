using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Lies over the board before a song: its name and record, the start tile and the way back to the hall.</summary>
public sealed class PrepareView : UIView
{
    /// <summary>From the middle of the board to the middle of the third lane, as a share of its width.</summary>
    private const float StartLaneShare = 0.125f;

    public required Image[] stars;
    public required RawImage cover;
    public required Label musicName;
    public required Label score;
    public required Button startBtn;
    public required Button returnBtn;

    /// <summary>The skin that the start tile wears.</summary>
    private string skinName = "";

    public override void OnInit()
    {
        base.OnInit();
        var game = GameManager.Instance;
        Node.OffsetMax = new Vector2(0, game.topUnits);
        startBtn.Node.Position = new Vector2(game.ScreenWidth * StartLaneShare, game.decisionLineHeight);
        startBtn.Clicked += StartGame;
        returnBtn.Clicked += ReturnHall;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        var game = GameManager.Instance;
        if (skinName != game.playerCenter.SkinName)
            SetSkin(game.playerCenter.SkinName);

        var song = game.musicCenter.MusicList[game.BoardSong];
        musicName.Text = song.musicName;
        AvatarPicture.Show(cover, song.musicId);
        score.Text = $"{game.languageManager.GetValueToKey("最高分")}:<size=54>{song.musicData.Score}</size>";
        returnBtn.Node.Active = !game.pvpMode && Newcomer.MayEnterHall;
        SongMarks.ShowStars(stars, song.musicData.StarNum);
    }

    public void SetSkin(string SkinName)
    {
        skinName = SkinName;
        var game = GameManager.Instance;
        startBtn.Node.Require<Image>().Sprite = SkinManager.Instance.GetSkinSprite("bg");
        startBtn.Node.SizeDelta = new Vector2(game.sliderWidth, game.sliderHeight) + 2 * LightSlider.GlowOf(skinName);
    }

    /// <summary>While the song's audio or chart is still missing, the tile stays to be tapped again.</summary>
    public void StartGame()
    {
        if (!MainGameView.Instance.OnPlaying(SliderManager.FromStart))
            return;
        SliderManager.Instance.missStatus = MissStatus.Playing;
        ViewManager.HideView(ViewNames.Prepare);
    }

    public void ReturnHall()
    {
        SdkHelper.DoEventMultiple("UE", "button", "返回", "view_show", "关卡");
        ViewManager.OpenView(ViewNames.Navigation);
        ViewManager.HideView(ViewNames.Prepare);
        ViewManager.HideView(ViewNames.Game);
    }
}
