using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>Drawn for the tallest canvas; the screen shrinks it to fit.</summary>
public static class UserPreferredViewTemplate
{
    private const int Columns = 2;
    private const float CardWidth = 490;
    private const float CardHeight = 310;
    private const float CardRadius = 44;
    private const float CardGap = 30;
    private const float CardsTop = 370;
    private const float DealSeconds = 0.045f;

    [Address(ViewNames.GenrePicker)]
    public static UserPreferredView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var page = screen.AddChild("Page").Sized(GameManager.FullCanvas.X, GameManager.FullCanvas.Y);
                page.Text("GenreTitle", TextStyle.Title with { Size = 80 }).TopBand(110, 120, Theme.Margin);
                page.Text("GenreSubtitle", TextStyle.Body with { Size = 48 }).TopBand(235, 80, Theme.Margin);
                var cards = GenreArt.Tags.Select((tag, index) => Card(page, tag, index)).ToList();

                var foot = page.AddChild("Foot").BottomBand(80, 170, Theme.Margin);
                var confirm = foot.Button(ButtonStyle.Primary, 720, 164)
                    .Named("Confirm")
                    .PoppingIn(from: 0.7f)
                    .Gleaming();
                return new UserPreferredView
                {
                    groupRt = page,
                    confirmBtn = confirm,
                    confirmBtnText = confirm
                        .Node.Text("GenreConfirm", TextStyle.Title with { Size = 64 })
                        .Stretch(left: 48, right: 48),
                    alertText = foot.Text("GenreHint", TextStyle.Heading.In(Theme.Lilac)),
                    TagItems = [.. cards.Select(card => card.Button)],
                    select1List = [.. cards.Select(card => card.Frame)],
                    select2List = [.. cards.Select(card => card.Tick)],
                };
            }
        );

    private static (Button Button, Graphic Frame, Graphic Tick) Card(Node page, string tag, int index)
    {
        const float frame = 9;
        var (column, row) = (index % Columns - 0.5f, index / Columns);
        var card = page.AddChild(tag).Sized(CardWidth, CardHeight);
        card.At(Anchor.Top, column * (CardWidth + CardGap), -CardsTop - row * (CardHeight + CardGap));

        var light = card.Pill(Color.White, CardRadius + frame).Stretch(-frame, -frame, -frame, -frame).Hidden();
        light.Shadow = Shadow.Glow(Theme.Mint.WithAlpha(0.8f), blur: 26);
        card.Picture(GenreArt.Of(tag)!);
        var name = card.Text(tag, (TextStyle.Title with { Size = 54 }).Left).BottomBand(14, 84, left: 30, right: 20);
        (name.OutlineColor, name.OutlineWidth) = (Theme.Ink.WithAlpha(0.55f), 4);
        var tick = card.Picture(Assets.Sprite("pictures/genres/chosen.svg"))
            .At(Anchor.TopLeft, 14, -14)
            .PoppingIn()
            .Hidden();
        return (card.Add<Button>().WithSound().PoppingIn(delay: index * DealSeconds), light, tick);
    }
}
