using Trellune.Sdk;

namespace Trellune.Desktop;

/// <summary>The look of the host's sheets.</summary>
internal static class HostSheetTemplates
{
    private const int Order = 20000;

    public static AdvertSheet Advert(float seconds, bool rewarded)
    {
        var sheet = Sheet();
        var count = sheet.AddChild().Stretch().Add(new Label { FontSize = 200 });
        return sheet.Add(
            new AdvertSheet
            {
                seconds = seconds,
                showProgress = (left, _) => count.Text = $"{left}",
                cancel = Choice(sheet, "Close", -400),
            }
        );
    }

    public static PurchaseSheet Purchase(TAVPayParams order)
    {
        var sheet = Sheet();
        sheet.AddChild().Stretch().Add(new Label { Text = order.productId ?? "" });
        return sheet.Add(
            new PurchaseSheet { confirm = Choice(sheet, "Confirm", -200), cancel = Choice(sheet, "Cancel", -400) }
        );
    }

    private static Node Sheet()
    {
        var sheet = new Node("HostSheet").Stretch();
        sheet.Add(new Canvas { SortingOrder = Order });
        sheet.Add(new Shape { Color = Color.Black, RaycastTarget = true });
        return sheet;
    }

    private static Button Choice(Node sheet, string text, float y)
    {
        var node = sheet.AddChild(new Node(text) { Size = new(500, 140), Y = y });
        node.Add(new Label { Text = text });
        return node.Add<Button>();
    }
}
