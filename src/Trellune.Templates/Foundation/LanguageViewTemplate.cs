/*
 * Builds the language page and, separately, the row that its list shows. The two meet through
 * LanguageView.RowAddress and share RowSize, so the list's spacing and the row's real size can't
 * drift apart.
 */
namespace Trellune.Templates;

public static class LanguageViewTemplate
{
    private static readonly Vector2 RowSize = new(1000, 128);

    [Address(ViewNames.Language)]
    public static LanguageView Build() =>
        Screen.Build<LanguageView>(
            Layers.SubPage,
            page =>
                new()
                {
                    returnBtn = page.PageHeader("Language"),
                    uiList = page.AddChild("List")
                        .Stretch(top: Screen.HeaderHeight)
                        .RecyclingList(RowSize)
                        .MeltingIntoSky(Anchor.Top),
                }
        );

    [Address(LanguageView.RowAddress)]
    public static LanguageUIItem Row()
    {
        var row = new Node().Sized(RowSize.X, RowSize.Y);
        return row.Add(
            new LanguageUIItem
            {
                img = row.Add(
                    new Shape
                    {
                        Radius = Theme.CardRadius,
                        OutlineColor = Theme.Rim,
                        OutlineWidth = Theme.RimWidth,
                    }
                ),
                label = row.Value("", TextStyle.Heading.Left).Stretch(left: 56, right: 140),
                tick = row.Icon(Icons.Tick, 56, Theme.Mint).At(Anchor.Right, -48).Node,
                btn = row.Add<Button>(),
            }
        );
    }
}
