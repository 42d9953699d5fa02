/*
 * Shows one skin in either of two ways: a preview that can be bought, or the presentation of a
 * skin just bought. OnShow picks the way from the argument's type, and Present then sets skinName
 * and calls SetInfo, which fills the labels, colours and buttons. Buy pays, unlocks, closes the
 * pop-up and opens it again in its second way, while Use puts the skin on and closes it. Both act
 * on the skinName and unlocked left by the last showing.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The pop-up that previews a skin, sells it and puts it on.</summary>
public sealed class SkinDetailView : UIView
{
    public const string PreviewClip = "SkinDetailDefault";
    public const string BoughtClip = "SkinDetail";

    private const string Scene = "皮肤商店";
    private const float StartScale = 0.5f;
    private const float StepSeconds = 0.3f;

    /// <summary>The preview.</summary>
    public required Node skinGroup;
    public required Label skinNameText;

    /// <summary>The plain ground, which makes way for the best quality's golden one.</summary>
    public required CanvasGroup BgCanvasGroup;
    public required Shape bgGradient;
    public required Shape[] OutlineGradient;
    public required Image img;
    public required Image frame;

    // One slot for each perk that a step of quality adds.
    public required Shape[] contentBg;
    public required Graphic[] contentHighlight;
    public required Graphic[] contentShadow;

    /// <summary>The perks' pictures, then their locks.</summary>
    public required Image[] contentImg;
    public required Label[] contentText;

    public required Animator animator;
    public required CanvasGroup discount;
    public required Label discountText;
    public required PriceTag priceTag;
    public required Button use;
    public required Button buy;
    public required Button close;
    public required Graphic[] usedImgs;

    public TableSkinInfo info = null!;
    public string skinName = "";
    public bool unlocked;

    private Sequence? sq;

    public Label price => priceTag.Regular;
    public Label newPrice => priceTag.ToPay;
    public Label useText => use.Node.GetInChildren<Label>()!;
    public bool useCoin => Offer.UsesCoins;
    public int cost => Offer.Cost;
    public int newCost => Offer.ToPay;

    /// <summary>
    /// Built anew from info at each read, so the cost properties follow the skin shown, but they
    /// can be used only once SetInfo has set info.
    /// </summary>
    private SkinOffer Offer => new(info);

    public override void OnInit()
    {
        base.OnInit();
        Node.Scale = new Vector2(GameManager.Instance.scale);
        use.Clicked += Use;
        buy.Clicked += Buy;
        close.Clicked += Close;
    }

    /// <param name="arg">A <see cref="SkinDetailArg"/> previews a skin; a <see cref="StringArg"/> presents one just bought.</param>
    public override void OnShow(IArg? arg)
    {
        // The empty name keeps Buy and Use idle if the argument is of neither kind.
        base.OnShow(arg);
        (skinName, discount.Alpha) = ("", 0);
        if (arg is SkinDetailArg(var previewed, _))
        {
            Present(previewed, PreviewClip, StartScale);
            // The preview grows from 0.5 to 1 in 0.3 seconds, and the discount badge fades in only
            // after that, since it is appended to the same sequence.
            sq = Tween.Sequence(skinGroup).Append(skinGroup.ScaleTo(1, StepSeconds).WithEase(Ease.OutBack));
            if (!unlocked && Offer.IsDiscounted)
                sq.Append(discount.FadeTo(1, StepSeconds));
        }
        else if (arg is StringArg(var bought))
        {
            SoundManager.Instance.StopSound(EnumSoundName.Sound_buy, stopNow: true);
            // The scale starts at 0 and no tween is started for it here, unlike in the preview.
            Present(bought, BoughtClip, scale: 0);
        }
    }

    public void SetInfo()
    {
        // Reads skinName, so Present has to assign it before this call.
        info = SkinManager.Instance.infoList[skinName];
        skinNameText.Text = GameManager.Instance.languageManager.GetValueToKey(info.SkinName);
        img.Sprite = QualityLook.Thumbnail(info);
        ShowQuality();

        unlocked = SkinManager.Instance.WhetherUnlocked(skinName);
        var inUse = skinName == PlayerCenter.Instance.SkinName;
        foreach (var mark in usedImgs)
            mark.Node.Active = inUse;
        (use.Node.Active, buy.Node.Active) = (unlocked && !inUse, !unlocked);
        // The price texts below are for locked skins; for an unlocked one they keep whatever they
        // held.
        if (unlocked)
            return;
        newPrice.Text = $"{newCost}";
        price.Text = CurrencyText.Price(Offer.Currency, cost);
        discountText.Text = $"{Offer.PercentOff}";
        priceTag.Show(regular: true, toPay: Offer.IsDiscounted);
    }

    public void Buy()
    {
        if (unlocked || skinName.Length == 0)
            return;
        var wallet = CurrencyManager.Instance;
        // A balance equal to the price is enough. With less, the currency pop-up opens on the
        // group of the currency that is lacking, and this pop-up is not closed.
        if ((useCoin ? wallet.CoinNum : wallet.SkinFragmentNum) < newCost)
        {
            ViewManager.OpenView(
                ViewNames.GetCurrency,
                new StringArg(useCoin ? ShopItem.CoinGroup : ShopItem.FragmentGroup)
            );
            return;
        }
        // Payment and unlocking come before the pop-up opens again, because SetInfo asks
        // SkinManager then whether the skin is unlocked and picks the button by the answer.
        wallet.ConsumeCurrency(Offer.Currency, newCost, Scene, "皮肤购买");
        SkinManager.Instance.UnlockedSkin(skinName);
        Close();
        ViewManager.OpenView(ViewNames.SkinDetail, new StringArg(skinName));
    }

    public void Use()
    {
        if (!unlocked || skinName.Length == 0)
            return;
        SdkHelper.DoEventMultiple("UE", "button", "使用皮肤", "view_show", Scene);
        SkinManager.Instance.UseSkin(skinName);
        Close();
    }

    private static void Close() => ViewManager.HideIfOpen(ViewNames.SkinDetail);

    private void Present(string name, string clip, float scale)
    {
        // A sequence left from an earlier showing would go on changing the scale and the badge of
        // this one.
        sq?.Kill();
        animator.Play(clip);
        skinName = name;
        SetInfo();
        skinGroup.Scale = new Vector2(scale);
    }

    private void ShowQuality()
    {
        var look = QualityLook.Of(info);
        // From level S up, the plain ground turns transparent and the frame is shown.
        var best = info.Quality >= (int)SkinLevel.S;
        frame.Node.Active = best;
        BgCanvasGroup.Alpha = best ? 0 : 1;
        bgGradient.Gradient = look.Background;
        foreach (var outline in OutlineGradient)
            outline.Gradient = look.Outline;

        // The first half of contentImg holds the pictures and the second half the locks, so the
        // other slot arrays need at least half its length. With 3 perks and quality 2, pictures 0
        // and 1 are shown, and for the third perk its lock at index 5.
        var perks = contentImg.Length / 2;
        for (var i = 0; i < perks; i++)
        {
            contentImg[i].Node.Active = contentText[i].Node.Active = i < info.Quality;
            contentImg[perks + i].Node.Active = i >= info.Quality;
            (contentBg[i].Gradient, contentHighlight[i].Color, contentShadow[i].Color) = (
                look.Content,
                look.Highlight,
                look.Shadow
            );
        }
    }
}
