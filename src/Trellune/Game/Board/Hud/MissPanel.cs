using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>What follows the last life: a flash on the missed tile, the offer of a revive, or the song's failure.</summary>
public sealed class MissPanel : Component
{
    /// <summary>The offer waits, and is made every time, until the player has completed this many songs.</summary>
    private const int SongsWithFreeOffer = 2;

    /// <summary>A revive costs a video once the player has passed more result screens than this.</summary>
    private const int ResultsWithoutVideo = 2;

    private const float FlashSeconds = 0.2f;
    private const int Flashes = 2;
    private const float OfferSeconds = 3;
    private const float AcceptSeconds = 0.3f;
    private const float AcceptScale = 1.2f;
    private static readonly Color Dim = Color.Black.WithAlpha(0.75f);

    /// <summary>The offer.</summary>
    public required CanvasGroup revive;

    /// <summary>The flash over the missed tile.</summary>
    public required CanvasGroup selfImage;

    /// <summary>The outline around the missed tile, shown until it has been tapped.</summary>
    public required Image outsideImg;

    /// <summary>Dims and blocks the board during the offer.</summary>
    public required Image bg;

    public required Button reviveBtn;

    /// <summary>The ring that shows how long the offer still stands.</summary>
    public required Image countDownImage;

    public required Image ad;
    public required Label free;

    /// <summary>Counts down to a start, over a board that stands still.</summary>
    public required Animator CountDown;

    /// <summary>Shown during the grace after a revive.</summary>
    public required Image CountDownImg;

    /// <summary>The step that is under way: the flash, the timer or the answer to the button.</summary>
    public Tween? tw;

    private bool dimsForAbsence;

    private static GameManager Game => GameManager.Instance;
    private static SliderManager Sliders => SliderManager.Instance;
    private static MainGameView View => MainGameView.Instance;

    public void Init()
    {
        selfImage.Node.Size = outsideImg.Node.Size = new Vector2(Game.sliderWidth, Game.sliderHeight);
        reviveBtn.Clicked += ClickRevive;
        ResetPanel();
    }

    /// <summary>
    /// Dims the board while the player is away, so that a board that waits is not taken for a hung one. A dimmer
    /// that the offer has put up stays.
    /// </summary>
    public void ShowAway(bool away)
    {
        if (away && bg.Color == Color.Clear)
            (bg.Color, dimsForAbsence) = (Dim, true);
        else if (!away && dimsForAbsence)
            (bg.Color, dimsForAbsence) = (Color.Clear, false);
    }

    public void ResetPanel()
    {
        tw?.Kill();
        dimsForAbsence = false;
        (bg.Color, bg.RaycastTarget) = (Color.Clear, false);
        selfImage.Alpha = 0;
        ShowPrice(isFree: false);
        (outsideImg.Node.Scale, outsideImg.Node.Active) = (Vector2.One, false);
        revive.SetVisible(false);
    }

    /// <param name="pos">The missed tile's place, from the middle of the screen's lower edge.</param>
    public void DoAfterMiss(Vector2 pos)
    {
        outsideImg.Node.Position = selfImage.Node.Position = pos;
        tw = selfImage
            .FadeTo(1, FlashSeconds)
            .WithLoops(2 * Flashes, LoopMode.Yoyo)
            .WithEase(Ease.Linear)
            .OnComplete(Game.pvpMode ? null : Offer);
    }

    public void ClickRevive()
    {
        tw?.Kill();
        revive.Interactable = false;
        tw = Tween
            .Sequence()
            .Append(revive.FadeTo(0, AcceptSeconds))
            .Join(outsideImg.Node.ScaleTo(AcceptScale, AcceptSeconds))
            .OnComplete(Pay);
    }

    /// <summary>The grace after a revive.</summary>
    public IEnumerator<Wait> PlayCountDown()
    {
        Sliders.missStatus = MissStatus.Grace;
        (CountDownImg.Node.Active, outsideImg.Node.Active) = (true, false);
        yield return Wait.Seconds(MainGameView.CountDownSeconds);
        Sliders.missStatus = MissStatus.Playing;
        CountDownImg.Node.Active = false;
    }

    public void StopCountDowns()
    {
        CountDownImg.Node.Active = false;
        if (CountDown.Current is not { } count)
            return;
        CountDown.Stop();
        count.Sample(count.Length);
    }

    private void Offer()
    {
        (bg.Color, bg.RaycastTarget, outsideImg.Node.Active) = (Dim, true, true);
        revive.SetVisible(true);
        if (Game.configCenter.PlayNum < SongsWithFreeOffer)
            ShowPrice(isFree: true);
        else if (Sliders.has_shown_revive)
            Fail();
        else
        {
            Sliders.has_shown_revive = true;
            tw = Tween
                .Between(this, 1, 0, OfferSeconds, left => countDownImage.FillAmount = left)
                .WithEase(Ease.Linear)
                .OnComplete(Fail);
        }
    }

    private void ShowPrice(bool isFree) =>
        (free.Node.Active, ad.Node.Active, countDownImage.FillAmount) = (isFree, !isFree, isFree ? 0 : 1);

    private void Pay()
    {
        if (Newcomer.ResultsSeen <= ResultsWithoutVideo)
        {
            Revive();
            return;
        }
        SdkHelper.DoEventMultiple("UE", "button", "广告复活", "view_show", "复活");
        SdkHelper.ShowVideo("revive", Revive, Fail);
    }

    private void Revive()
    {
        ResetPanel();
        outsideImg.Node.Active = true;
        (Sliders.missStatus, Sliders.life) = (MissStatus.AwaitingTap, SliderManager.FullLives);
        View.ShowLives(Color.White);
    }

    private void Fail()
    {
        View.ReportEnd(success: false);
        ResetPanel();
        View.OpenResult(success: false);
    }
}
