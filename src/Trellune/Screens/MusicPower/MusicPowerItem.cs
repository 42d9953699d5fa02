using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>One level of the music-power ladder: locked, being climbed or done.</summary>
public sealed class MusicPowerItem : UIComponent
{
    public const float RowHeight = 260;

    private const float TopPrizeRowHeight = 340;
    private const int LargestPlainAward = 10000;
    private const int MilestoneEvery = 5;

    /// <summary>An icon this narrow, or narrower, is given the usual shape.</summary>
    private const float NarrowestAspect = 0.6f;
    private const float UsualAspect = 1.125f;

    private static readonly Color ReachedDot = new(0.302f, 0.937f, 0.937f);
    private static readonly Color OpenDot = new(0.737f, 0.741f, 0.992f);

    public int level;

    public required Label levelText;
    public required Label awardText;
    public required Image awardIcon;

    /// <summary>Sets off every fifth level.</summary>
    public required Graphic specialBg;
    public required Graphic lockImg;

    // The rail from level to level: its lit halves and its dots.
    public required Graphic up;
    public required Graphic down;
    public required Graphic upDot;
    public required Graphic downDot;

    /// <summary>Surrounds the level being climbed.</summary>
    public required Graphic outlineLight;

    // The grounds of a locked level, a done one, the one being climbed and the last one.
    public required Graphic bg1;
    public required Graphic bg2;
    public required CanvasGroup bg3;
    public required Graphic bg4;

    /// <summary>Ticks off the award of a level that is done.</summary>
    public required CanvasGroup mask;

    /// <summary>Rocks the top prize.</summary>
    public required Animator anim;

    public Node rt => Node;

    public static float HeightFor(int award) => award > LargestPlainAward ? TopPrizeRowHeight : RowHeight;

    public void Init(int level)
    {
        this.level = level;
        var ladder = MusicPowerManager.Instance;
        var award = ladder.awardList[level - 1];
        (levelText.Text, awardText.Text, rt.Height) = ($"{level}", $"x{award}", HeightFor(award));
        SetImage(award);

        var (locked, done) = (level > ladder.targetLevel, level < ladder.targetLevel);
        var (current, first, last) = (!locked && !done, level == 1, level == ladder.awardList.Count);
        bg1.Enabled = lockImg.Enabled = locked;
        (bg2.Enabled, mask.Alpha) = (done, done ? 1 : 0);
        (outlineLight.Enabled, bg3.Alpha) = (current, current ? 1 : 0);
        bg4.Enabled = last && !current;
        specialBg.Enabled = level % MilestoneEvery == 0;

        (down.Enabled, downDot.Enabled, downDot.Color) = (!locked && !first, !first, locked ? OpenDot : ReachedDot);
        (up.Enabled, upDot.Enabled, upDot.Color) = (done && !last, !last, done ? ReachedDot : OpenDot);
    }

    public void SetImage(int award)
    {
        var size = award switch
        {
            <= 100 => "01",
            <= 200 => "02",
            <= 600 => "03",
            <= LargestPlainAward => "04",
            _ => "",
        };
        var sprite = awardIcon.Sprite = Assets.Resource<Sprite>("common_icon_music b" + size);
        var aspect = sprite is null ? UsualAspect : sprite.Size.X / sprite.Size.Y;
        awardIcon.Node.Require<AspectFitter>().AspectRatio = aspect > NarrowestAspect ? aspect : UsualAspect;

        anim.Play();
        if (award <= LargestPlainAward)
            anim.Stop();
    }
}
