namespace Trellune.Screens;

/// <summary>A row with the regular price and the price to pay. When it shows both, the regular one is struck out.</summary>
public sealed class PriceTag : Component
{
    private const float StruckAlpha = 0.75f;

    public required Label Regular;
    public required Label ToPay;
    public required Node Strike;

    /// <summary>The regular price's font size while it is struck out.</summary>
    public required float StruckSize;

    public void Show(bool regular, bool toPay)
    {
        var struck = regular && toPay;
        (Regular.Node.Active, ToPay.Node.Active, Strike.Active) = (regular, toPay, struck);
        Regular.FontSize = struck ? StruckSize : ToPay.FontSize;
        Regular.Alpha = struck ? StruckAlpha : 1;

        // A store's price text can be of any length.
        Node.Scale = Vector2.One;
        var width = Node.Require<RowLayout>().PreferredWidth;
        if (width > Node.Width)
            Node.Scale = new Vector2(Node.Width / width);
    }
}
