/*
 * Redeems points at once and lets the strip catch up by animation. Awarding changes the ladder
 * first, then appends to the caller's sequence the flight of the icons, one full strip for each
 * level passed, the fill to the final points and, if coins were earned, the gift that ends by
 * opening the award view. OnInit has to run before an award, since it sets the instance and the
 * width against which the fills are measured.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The music-power strip under the top bar, which plays out every award of points.</summary>
public sealed class MusicPowerPanel : UIView
{
    public const int PointsPerAward = 20;

    /// <summary>What the strip's two ends take of the screen's width.</summary>
    public const float EndsWidth = 276;

    private const float TopMargin = 200;
    private const int MostIcons = 8;
    private const float FlightDelay = 0.2f;
    private const float FlightSeconds = 0.7f;
    private const float QuickSeconds = 0.2f;
    private const float PauseSeconds = 0.3f;
    private const float AddedTextY = -60;
    private const float AddedTextEndY = -20;
    private const float GiftTravelSeconds = 0.5f;
    private const float GiftScale = 3;
    private const float GiftBurstScale = 5;
    private const float GiftHop = 60;
    private const float GiftDropSeconds = 0.1f;
    private const float GiftVolume = 2;

    public required Node rt;

    /// <summary>Where the gift rests.</summary>
    public required Node iconPos;

    /// <summary>The gift. It hangs from the middle of the screen, where it opens.</summary>
    public required Image icon;
    public required Node progressLine;
    public required Label progressText;
    public required Label progressAddText;
    public required CoinFlyEffect MusicPowerFlyEffect;

    private float progressWidth;
    /// <summary>
    /// The icons of the latest flight, handed from its first step to its second.
    /// </summary>
    private CoinFlyEffectInfo[] infos = [];
    /// <summary>
    /// The fade-out of the added points. Null until a flight has ended for the first time; Awarding
    /// completes it before the text is used again.
    /// </summary>
    private Sequence? textSq;

    public static MusicPowerPanel Instance => RunValue<MusicPowerPanel>.Value!;

    private static MusicPowerManager Ladder => MusicPowerManager.Instance;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<MusicPowerPanel>.Value = this;
        rt.OffsetMax = new Vector2(0, GameManager.Instance.topUnits - TopMargin);
        progressWidth = GameManager.Instance.ScreenWidth - EndsWidth;
        ResetIconPos();
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        var (points, need) = Ladder.GetNowStatus();
        ShowProgress(points, need);
    }

    public void OpenMusicPowerDetailView() => ViewManager.OpenView(ViewNames.MusicPowerDetail);

    /// <summary>
    /// Undoes the three things that the gift's animation changes: its place, its fading and its
    /// scale.
    /// </summary>
    public void ResetIconPos() =>
        (icon.Node.WorldPosition, icon.Color, icon.Node.Scale) = (iconPos.WorldPosition, Color.White, Vector2.One);

    /// <summary>Adds points at once, and appends their arrival and the gift that they may earn to a sequence.</summary>
    public void Awarding(int count, Sequence sq)
    {
        // Read before Redeem, because the loop below starts from the level at which the strip
        // still stands.
        var level = Ladder.targetLevel;
        var coins = Ladder.Redeem(count);

        // An earlier fade-out that is still running would go on moving the text after its y has
        // been reset, so it is brought to its end first.
        textSq?.Kill(complete: true);
        progressAddText.Node.Y = AddedTextY;
        sq.AppendInterval(PauseSeconds).AppendCallback(() => Fly(count)).AppendInterval(FlightSeconds);

        // Going from level 3 to level 5 fills the strip twice, for levels 3 and 4, and each time
        // empties it against the need of the level that follows. If no level is passed, only the
        // last fill below is appended.
        for (; level < Ladder.targetLevel; level++)
        {
            // Looked up outside the callback, which runs later, when the shared loop variable has
            // already moved on.
            var (need, nextNeed) = (NeedOf(level), NeedOf(level + 1));
            sq.Append(Fill(need, need));
            sq.AppendInterval(QuickSeconds)
                .AppendCallback(() => ShowProgress(0, nextNeed))
                .AppendInterval(PauseSeconds);
        }
        // Taken while the sequence is being built, so a later award doesn't change where this one
        // ends.
        var (after, lastNeed) = Ladder.GetNowStatus();
        sq.Append(Fill(after, lastNeed));
        if (coins <= 0)
            return;

        // Earned now, so a player who quits before the gift has opened still gets it.
        CurrencyManager.Instance.Promise(CurrencyManager.Coin, coins);
        OpenGift(coins, sq);
    }

    private static int NeedOf(int level) => TableHelper.AllTables.FindTableMusicPowerById(level).Exp;

    /// <summary>
    /// Points beyond the need stop at the full width. The cast keeps the fraction: 30 of 120 on a
    /// width of 800 gives 200, where whole-number division would give 0.
    /// </summary>
    private float WidthFor(int points, int need) => progressWidth * Math.Min(1, (float)points / need);

    private void ShowProgress(int points, int need) =>
        (progressLine.Width, progressText.Text) = (WidthFor(points, need), $"{points}/{need}");

    /// <summary>
    /// The text is worked back from the moving width, so half the width with a need of 120 reads
    /// 60/120. ShowProgress then writes the real points, which a rounded or capped width may not
    /// give back.
    /// </summary>
    private Tween Fill(int points, int need) =>
        Tween
            .To(
                this,
                () => progressLine.Width,
                width => progressLine.Width = width,
                WidthFor(points, need),
                QuickSeconds
            )
            .OnUpdate(() => progressText.Text = $"{MathF.Round(progressLine.Width / progressWidth * need)}/{need}")
            .OnComplete(() => ShowProgress(points, need));

    private void Fly(int count)
    {
        // The inner callback reads the field when it runs, so that has to be after ShowStepOne has
        // returned and its icons are stored. The icons are capped but the text is not: 20 points
        // send 8 icons and show +20.
        infos = MusicPowerFlyEffect.ShowStepOne(
            Vector2.Zero,
            Math.Min(count, MostIcons),
            () =>
                MusicPowerFlyEffect.ShowStepTwo(
                    infos,
                    onFirstComplete: ShowAdded,
                    onLastComplete: HideAdded,
                    delayTime: FlightDelay
                )
        );

        void ShowAdded()
        {
            progressAddText.Text = $"+{count}";
            progressAddText.FadeTo(1, QuickSeconds);
        }

        void HideAdded() =>
            textSq = Tween
                .Sequence(this)
                .Append(progressAddText.FadeTo(0, PauseSeconds))
                .Join(progressAddText.Node.MoveYTo(AddedTextEndY, PauseSeconds));
    }

    private void OpenGift(int coins, Sequence sq)
    {
        // Runs at once, while the sequence is being built; the reset in the last callback is the
        // one that plays in its turn.
        ResetIconPos();
        var gift = icon.Node;
        sq.AppendInterval(PauseSeconds)
            .Append(gift.MoveTo(Vector2.Zero, GiftTravelSeconds))
            .Join(gift.ScaleTo(GiftScale, GiftTravelSeconds))
            .AppendCallback(() => SoundManager.Instance.PlayOneShot(EnumSoundName.sound_giftopen, GiftVolume))
            .Append(gift.MoveYTo(GiftHop, QuickSeconds))
            .Append(gift.MoveYTo(0, GiftDropSeconds))
            .Append(gift.ScaleTo(GiftBurstScale, PauseSeconds))
            .Join(icon.FadeTo(0, PauseSeconds))
            .AppendCallback(() =>
            {
                // The coins travel as one pair of id and amount. Awarding has promised them, and
                // GetAwardView redeems them when it hides. By now the gift is transparent and
                // enlarged, so it is put back for the next award.
                ViewManager.OpenView(ViewNames.GetAward, new IntArrayArg([CurrencyManager.Coin, coins]));
                ResetIconPos();
            });
    }
}
