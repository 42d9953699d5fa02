/*
 * Fills and runs one card of the skin tab. SkinView creates the card and calls Init, which looks
 * the skin up by name, draws its fixed look through SetInfo and its state through SetStatus, and
 * writes the prices if the skin is not owned. SetStatus runs again when this skin is unlocked or
 * the skin in use changes. A click makes the card SkinView's selectedItem, so that one highlight
 * gives way to the next, and then opens the detail view.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A skin's card: its picture and quality, and its price or the mark that it is in use.</summary>
public sealed class SkinItem : Component
{
    public const string Address = "SkinItem";

    private const float HighlightSeconds = 0.3f;
    private const float RoundSeconds = 2;
    private static readonly Color PriceColor = new(0.435f, 0.086f, 0.827f);

    /// <summary>The way of the best quality's spark along the card's edge.</summary>
    private static readonly Vector2[] Round =
    [
        new(146, -210.7f),
        new(-146, -210.7f),
        new(-146, 205.7f),
        new(146, 205.7f),
        new(146, -210.7f),
    ];

    public required Button btn;
    public required Shape bgGradient;
    public required Shape outlineGradient;

    /// <summary>Colours <see cref="priceBg"/> while the skin is in use.</summary>
    public required GradientEffect useGradient;

    /// <summary>The quality marks: their ground, then one for each step above C.</summary>
    public required Graphic[] content;
    public required Image img;
    public required Image rankS;
    public required Graphic priceBg;
    public required Image useImg;

    /// <summary>The click highlight.</summary>
    public required Graphic selected;
    public required SetTextStr skinNameText;
    public required Label price;

    // These three lie in the discount group.
    public required Label newPrice;
    public required Label originalPrice;
    public required Label discountNum;
    public required CanvasGroup discountGroup;

    public string skinID = "";
    public TableSkinInfo info = null!;

    private Tween? tw;

    public Node rt => Node;

    private bool Owned => SkinManager.Instance.WhetherUnlocked(skinID);

    public void Init(string name)
    {
        (skinID, info) = (name, SkinManager.Instance.infoList[name]);
        // Without this, a second Init on the same card would make one click run ClickDetail twice.
        btn.RemoveAllListeners();
        btn.Clicked += ClickDetail;
        selected.Alpha = 0;
        SetInfo();
        SetStatus(PlayerCenter.Instance.SkinName);
        if (Owned)
            return;

        var offer = new SkinOffer(info);
        newPrice.Text = CurrencyText.Price(offer.Currency, offer.ToPay);
        price.Text = originalPrice.Text = CurrencyText.Price(offer.Currency, offer.Cost);
        discountNum.Text = $"{offer.PercentOff}";
        discountGroup.Node.GetInChildren<PriceTag>()?.Show(regular: true, toPay: true);
    }

    public void SetInfo()
    {
        img.Sprite = QualityLook.Thumbnail(info);
        skinNameText.SettingKey(info.SkinName);
        var look = QualityLook.Of(info);
        (bgGradient.Gradient, outlineGradient.Gradient) = (look.Background, look.Outline);
        // Marks 0 and 1 both need quality 1, so quality 2 shows marks 0, 1 and 2, and quality 0
        // shows none.
        foreach (var (index, mark) in content.Index())
            mark.Node.Active = info.Quality >= Math.Max(1, index);

        var spark = rankS.Node;
        // The loop never ends by itself, so an earlier one must be stopped before the spark is
        // hidden or sent round again.
        spark.KillTweens();
        spark.Active = info.Quality == (int)SkinLevel.S;
        if (!spark.Active)
            return;
        // Starts on the first point and runs through the other four; the last equals the first, so
        // each loop joins on without a jump.
        spark.LocalPosition = Round[0];
        spark.FollowLocalPath(Round[1..], RoundSeconds).WithEase(Ease.Linear).WithLoops(Tween.Forever);
    }

    /// <param name="current">The name of the skin in use.</param>
    public void SetStatus(string current)
    {
        var (inUse, discounted) = (current == skinID, new SkinOffer(info).IsDiscounted);
        useImg.Node.Active = useGradient.Enabled = inUse;
        priceBg.Color = Owned ? Color.White.WithAlpha(inUse ? 1 : 0) : PriceColor;
        // At most one of the discount group and the plain price shows, and neither for an owned
        // skin.
        discountGroup.Alpha = !Owned && discounted ? 1 : 0;
        price.Node.Active = !Owned && !discounted;
    }

    public void ClickDetail()
    {
        if (ViewManager.IsOpenView(ViewNames.SkinDetail))
            return;
        // If this card was already selected, the fade in below replaces the fade out started here.
        SkinView.Instance.selectedItem?.Deselect();
        SkinView.Instance.selectedItem = this;
        FadeHighlight(1)
            .OnComplete(() => ViewManager.OpenView(ViewNames.SkinDetail, new SkinDetailArg(skinID, rt.WorldPosition)));
    }

    public void Deselect() => FadeHighlight(0);

    private Tween FadeHighlight(float alpha)
    {
        // Two fades at once would both drive the same alpha.
        tw?.Kill();
        return tw = selected.FadeTo(alpha, HighlightSeconds);
    }
}
