using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Shows what the player receives, and grants it when it closes.</summary>
public sealed class GetAwardView : UIView
{
    public const string BackEntrance = "jinchang(hou)";
    public const string FrontEntrance = "jinchang(qian)";
    public const string BackLoop = "xunhuan";

    private const string MusicPowerIcon = "common_icon_music b03";
    private const string MusicPowerScene = "音乐大派对";

    public required Image icon;
    public required Label content;
    public required Node lightRt;

    /// <summary>The light before and behind the icon.</summary>
    public required Animator front;
    public required Animator back;
    public required ParticleEmitter Particle;

    /// <summary>The opening, which calls <see cref="StepOne"/> and <see cref="StepTwo"/>.</summary>
    public required Animator entrance;
    public required Button claim;

    public TableShopInfos? info;

    /// <summary>What is still to be granted: currency id and amount.</summary>
    public List<TableItemVector2> awards = [];

    /// <summary>Empty for the rewards of music power.</summary>
    public string productId = "";

    /// <summary>Where the rewards came from, for the analytics.</summary>
    public string scene = "";

    public override void OnInit()
    {
        base.OnInit();
        claim.Clicked += () => ViewManager.HideIfOpen(ViewNames.GetAward);
    }

    /// <param name="arg">
    /// A product id, none for the product being paid, or pairs of currency id and amount that the caller has secured
    /// with <see cref="CurrencyManager.Promise"/>.
    /// </param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SoundManager.Instance.PlayOneShot(EnumSoundName.Sound_coin, 1);
        entrance.Play();
        if (arg is IntArrayArg(var pairs))
            ShowPairs(pairs);
        else if (arg is StringArg or null)
            ShowProduct((arg as StringArg)?.value ?? ShopManager.Instance.productId);
    }

    public override void OnHide()
    {
        base.OnHide();
        entrance.Stop();
        back.Stop();
        Particle.Stop();
        Grant();
    }

    public void StepOne()
    {
        back.Play(BackEntrance);
        front.Play(FrontEntrance);
    }

    public void StepTwo()
    {
        back.Play(BackLoop);
        Particle.Play();
    }

    private void ShowProduct(string product)
    {
        info = TableHelper.AllTables.FindTableShopInfosByProductId(product);
        Show(info.Vector2Array.Vector2, info.IconName, GetCurrencyView.PurchaseScene);
        productId = product;
        if (info.Price > 0)
            SdkHelper.SetInt(product, SdkHelper.GetInt(product) + 1);

        // The shop tab withdraws it too, but a product can be bought while that tab is not loaded.
        if (ShopManager.ReachedLimit(info))
            ShopManager.Instance.Withdraw(info);
        foreach (var award in awards)
            CurrencyManager.Instance.Promise(award.X, award.Y);
    }

    private void ShowPairs(int[] pairs) =>
        Show(
            pairs
                .Chunk(2)
                .Where(pair => pair.Length == 2)
                .Select(pair => new TableItemVector2 { X = pair[0], Y = pair[1] }),
            MusicPowerIcon,
            MusicPowerScene
        );

    private void Show(IEnumerable<TableItemVector2> rewards, string iconAddress, string source)
    {
        // An opening while open must not push the earlier rewards out.
        Grant();
        (awards, scene) = ([.. rewards], source);
        icon.Sprite = AssetAddressHelper.LoadAsset<Sprite>(iconAddress);
        icon.SetNativeSize();
        content.Text = CurrencyText.Rewards(awards);
    }

    private void Grant()
    {
        var (due, product) = (awards, productId);
        (awards, productId) = ([], "");
        foreach (var award in due)
            CurrencyManager.Instance.Redeem(award.X, award.Y, scene);
        if (string.IsNullOrWhiteSpace(product))
            return;
        EventCenter.Dispatch(EventEnum.Purchase, product);
        ViewManager.HideIfOpen(ViewNames.GetCurrency);
    }
}
