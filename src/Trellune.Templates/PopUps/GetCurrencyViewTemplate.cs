/*
 * Builds the currency offer: a wide dialog with a row of three shop cards above an advert banner.
 * The cards come from the shop's own builder, so they look and behave as they do there, and
 * GetCurrencyView receives them to fill.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class GetCurrencyViewTemplate
{
    private const float Width = 1040;
    private const float AdHeight = 176;

    [Address(ViewNames.GetCurrency)]
    public static GetCurrencyView Build() =>
        Dialog.Screen<GetCurrencyView>(
            Layers.Offer,
            dialog =>
            {
                // Only the width is fixed here; the height starts at zero.
                var panel = dialog.Panel.Sized(Width, 0);
                panel.Glow(Theme.Lilac.WithAlpha(0.4f), 620).At(Anchor.Top, y: -30);
                var cards = panel.AddChild("Cards").TopBand(160, OfferWidgets.CardSize.Y);
                cards.Add(new RowLayout { Spacing = TagItem.Spacing.X });
                // Each AddCard call appends to the row, so the order of these assignments is the
                // order of the cards on screen.
                return new()
                {
                    rt = panel,
                    title = panel.Value("", TextStyle.Title with { Size = 60 }).TopBand(28, 104, left: 130),
                    FreeButton = AddCard(cards),
                    Item1Button = AddCard(cards),
                    Item2Button = AddCard(cards),
                    adPanel = panel.GiftBanner(AdHeight).BottomBand(44, AdHeight, left: 36),
                    close = panel.CloseButton(),
                };
            },
            hideOnClickBack: true
        );

    private static ShopItem AddCard(Node row)
    {
        var card = ShopTemplates.Card();
        row.AddChild(card.Node);
        return card;
    }
}
