/*
 * Builds the node trees of the countdown and purchase sheets. Each starts from Sheet, a stretched
 * node with its own canvas, and gets a dialog on top. The sheet component is added last, because
 * it needs the buttons and widgets made before it. The returned sheet is not yet in the world: its
 * Open method wires the cancel button and attaches the node to the root.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;
using Trellune.Templates;

namespace Trellune.Desktop;

/// <summary>The look of the host's sheets.</summary>
internal static class HostSheetTemplates
{
    /// <summary>Above everything that the game shows, as a phone's own dialogs are.</summary>
    private const int Order = 1000;
    private const float CountdownHeight = 300;
    private const float GoodWidth = 380;

    public static AdvertSheet Advert(float seconds, bool rewarded)
    {
        var sheet = Sheet();
        sheet.Night();
        var dialog = new Dialog(sheet).Title(rewarded ? "HostVideoTitle" : "HostBreakTitle");

        var dial = dialog.Row(CountdownHeight);
        dial.Glow(Theme.Lilac.WithAlpha(0.5f), 1.7f * CountdownHeight);
        dial.Pill().At(Anchor.Center).Sized(240, 240);
        var count = dial.Value("", TextStyle.Hero.In(Theme.Gold));
        var bar = dialog.Row(32).ProgressBar();
        dialog.Message(rewarded ? "HostVideoHint" : "HostBreakHint", height: 190);

        // The callback captures the label and the bar, so the component needs no knowledge of
        // them. In a 3-second video, after 1.2 seconds, it gets 2 and 0.4.
        return sheet.Add(
            new AdvertSheet
            {
                seconds = seconds,
                showProgress = (left, share) => (count.Text, bar.Share) = ($"{left}", share),
                cancel = dialog.Panel.CloseButton(),
            }
        );
    }

    public static PurchaseSheet Purchase(TAVPayParams order)
    {
        var sheet = Sheet();
        // This backdrop is a raycast target, so it takes the clicks that miss the dialog.
        sheet.Pill(Theme.Night.WithAlpha(0.88f), radius: 0).RaycastTarget = true;
        // An order for a product that is not in the table still gets a dialog, with the gift icon,
        // the order's own description and no row of goods.
        var product = TableHelper.AllTables.ShopInfos.Data.FirstOrDefault(row => row.ProductId == order.productId);
        var picture = product != null && Assets.Has(product.IconName) ? Assets.Load<Sprite>(product.IconName) : null;

        var dialog = new Dialog(sheet).Title("HostPurchaseTitle").Picture(picture ?? Icons.Gift);
        dialog.Row(80).Text(order.productDesc ?? "", TextStyle.Heading);
        if (product != null)
            ShowGoods(dialog.Row(96), product);
        dialog.Message("HostNoCharge");
        return sheet.Add(
            new PurchaseSheet
            {
                confirm = dialog.PrimaryButton("HostConfirm"),
                cancel = dialog.Button("HostCancel", ButtonStyle.Quiet),
            }
        );
    }

    private static void ShowGoods(Node row, TableShopInfos product)
    {
        var goods = product.Vector2Array.Vector2;
        foreach (var (index, good) in goods.Index())
        {
            // Centres the row around zero: one good sits at 0, two sit half a step to either side,
            // and three at minus one, zero and plus one step.
            var x = (index - (goods.Length - 1) / 2f) * (GoodWidth + Theme.Gap);
            var pill = row.Pill().At(Anchor.Center, x).Sized(GoodWidth, row.Height).Node;
            // X tells the kind of good and Y its amount; each kind other than coins gets the
            // fragment icon.
            pill.Icon(good.X == CurrencyManager.Coin ? Icons.Coin : Icons.Fragment, 72).At(Anchor.Left, Theme.Gap);
            pill.Value($"{good.Y}", TextStyle.Heading.In(Theme.Gold)).Stretch(left: 72);
        }
    }

    private static Node Sheet()
    {
        var sheet = new Node(nameof(HostSheet)).Stretch();
        sheet.Add(new Canvas { SortingOrder = Order });
        return sheet;
    }
}
