using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>The screen on which a song is played. This file holds its opening and closing, and the live tiles.</summary>
public sealed partial class MainGameView : UIView
{
    /// <summary>The bar with the score, the lives and the star line.</summary>
    public required Node topItems;

    public required MissPanel missPanel;
    public required StarLine starLine;
    public required PointCount pointCount;

    /// <summary>The board: the moving parent of all tiles, which never move by themselves.</summary>
    public required Node top;

    public required Node decisionLine;

    public readonly List<LightSlider> LightSliders = [];
    public readonly List<LongSlider> LongSliders = [];
    public readonly List<SpecialLongSlider> SpecialLongSliders = [];

    // The tiles that leave the live lists after this frame's checks.
    public readonly List<LightSlider> RemoveLightSliders = [];
    public readonly List<LongSlider> RemoveLongSliders = [];
    public readonly List<SpecialLongSlider> RemoveSpecialLongSliders = [];

    /// <summary>Where the play was started from, for analytics.</summary>
    public string source = "";

    /// <summary>Seconds since the song was prepared, for analytics.</summary>
    public float level_time;

    /// <summary>The very first board is spared the banner.</summary>
    public bool showBanner;

    public static MainGameView Instance => RunValue<MainGameView>.Value!;

    public int TileCount => LightSliders.Count + LongSliders.Count + SpecialLongSliders.Count;

    private static GameManager Game => GameManager.Instance;
    private static SliderManager Sliders => SliderManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<MainGameView>.Value = this;
        topItems.OffsetMax = new Vector2(0, Game.topUnits);
        decisionLine.Y = Game.decisionLineHeight;
        LayOutLanes();
        SetSkin(PlayerCenter.Instance.SkinName);
        // The screen is built behind the song's loading screen: the first tiles are made then, not as it opens.
        Sliders.StockTiles();
        missPanel.Init();
        starLine.Init();
        pointCount.Init();
        EventCenter.AddListener(EventEnum.ChangeSkin, OnSkinChanged);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        source = (arg as StringArg)?.value ?? (Game.pvpMode ? "pvp页面" : "启动游戏");
        SetSkin(PlayerCenter.Instance.SkinName);
        InitGame().Forget();
        if (showBanner)
            SdkHelper.ShowBanner();
        showBanner = true;
        if (Game.configCenter.IsNewPlayer && !Game.pvpMode)
            ViewManager.OpenView(ViewNames.Tutorial);
        Game.AddUpdateAction(UpdateInfo);
        Game.AddFixedStepAction(FixedStepInfo);
    }

    public override void OnHide()
    {
        base.OnHide();
        ShowFPS.Instance.isCount = false;
        SdkHelper.HideBanner();
        EndPlay();
        // A song is played again only after a loading screen, which decodes it whole again: until then, a result or
        // the hall that hears it reads it decoded as played.
        wholeClip?.LetGoOfWhole();
        bgParticle.Stop();
        SetClimax(active: false, init: true);
        ViewManager.HideIfOpen(ViewNames.Tutorial, destroyView: true);
        Game.RemoveUpdateAction(UpdateInfo);
        Game.RemoveFixedStepAction(FixedStepInfo);
    }

    public void UpdateInfo()
    {
        level_time += Time.Delta;
        for (var i = 0; i < TileCount; i++)
            TileAt(i).CheckStatus(top.Y);
        Drop(LightSliders, RemoveLightSliders);
        Drop(LongSliders, RemoveLongSliders);
        Drop(SpecialLongSliders, RemoveSpecialLongSliders);
    }

    public void FixedStepInfo()
    {
        Sliders.CheckCreate(top.Y);
        if (Game.pvpMode)
            Race.Check();
    }

    /// <summary>The live tiles of all kinds by one index below <see cref="TileCount"/>: taps, holds, then zig-zags.</summary>
    public Tile TileAt(int index)
    {
        if (index < LightSliders.Count)
            return LightSliders[index];
        index -= LightSliders.Count;
        return index < LongSliders.Count ? LongSliders[index] : SpecialLongSliders[index - LongSliders.Count];
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeSkin, OnSkinChanged);

    private static void Drop<T>(List<T> live, List<T> leaving)
    {
        foreach (var tile in leaving)
            live.Remove(tile);
        leaving.Clear();
    }

    private void ClearTiles()
    {
        for (var i = 0; i < TileCount; i++)
            TileAt(i).DoRecycle();
        LightSliders.Clear();
        LongSliders.Clear();
        SpecialLongSliders.Clear();
        RemoveLightSliders.Clear();
        RemoveLongSliders.Clear();
        RemoveSpecialLongSliders.Clear();
    }
}
