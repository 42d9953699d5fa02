/*
 * Builds the page on which the player picks genres. Card makes one card for each tag of GenreArt
 * and returns its button, frame and tick, which Build splits into three lists for
 * UserPreferredView. The lists run in the order of the tags, so the same index means the same
 * genre in all of them.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class UserPreferredViewTemplate
{
    private const int Columns = 2;
    private const float CardWidth = 488;
    private const float CardHeight = CardWidth / GenreArt.Aspect;
    private const float CardRadius = 35;
    private const float CardGap = 26;
    private const float CardsTop = 290;
    private const float DealSeconds = 0.045f;

    [Address(ViewNames.GenrePicker)]
    public static UserPreferredView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();

                // The screen shrinks the group on a short canvas. The page fits there as it is, and undoes that.
                var group = screen.AddChild("Group");
                var page = group.AddChild("Page").Sized(WorldOptions.StandardCanvas.X, WorldOptions.StandardCanvas.Y);
                // If the group is shrunk to 0.8, the page is scaled by 1.25 and ends up at 1. The
                // scale is read once, so it must be set, and not be zero, before the page is
                // built.
                page.Scale = new Vector2(1 / GameManager.Instance.scale);
                page.Text("GenreTitle", TextStyle.Title with { Size = 72 }).TopBand(80, 104, Theme.Margin);
                page.Text("GenreSubtitle", TextStyle.Body).TopBand(184, 68, Theme.Margin);
                // ToList builds the cards now, once. The three lists below each go through them,
                // and a lazy query would add a fresh set of cards every time.
                var cards = GenreArt.Tags.Select((tag, index) => Card(page, tag, index)).ToList();

                var foot = page.AddChild("Foot").BottomBand(70, 160, Theme.Margin);
                var confirm = foot.Button(ButtonStyle.Primary, 640, 144)
                    .Named("Confirm")
                    .PoppingIn(from: 0.7f)
                    .Gleaming();
                return new UserPreferredView
                {
                    groupRt = group,
                    confirmBtn = confirm,
                    confirmBtnText = confirm
                        .Node.Text("GenreConfirm", TextStyle.Title with { Size = 56 })
                        .Stretch(left: 48, right: 48),
                    alertText = foot.Text("GenreHint", TextStyle.Strong.In(Theme.Lilac)),
                    TagItems = [.. cards.Select(card => card.Button)],
                    select1List = [.. cards.Select(card => card.Frame)],
                    select2List = [.. cards.Select(card => card.Tick)],
                };
            }
        );

    private static (Button Button, Graphic Frame, Graphic Tick) Card(Node page, string tag, int index)
    {
        const float frame = 9;
        // Half a column is taken off to centre the two columns. Cards are 488 by 248, so the
        // centres lie 257 to either side and rows are 274 apart: index 3 is in the right column
        // with its top at -564.
        var (column, row) = (index % Columns - 0.5f, index / Columns);
        var card = page.AddChild(tag).Sized(CardWidth, CardHeight);
        card.At(Anchor.Top, column * (CardWidth + CardGap), -CardsTop - row * (CardHeight + CardGap));

        // The frame reaches 9 beyond the card on each side and lies under the picture, so just its
        // rim shows. The radius grows by the same 9 to keep the corners parallel.
        var light = card.Pill(Color.White, CardRadius + frame).Stretch(-frame, -frame, -frame, -frame).Hidden();
        light.Shadow = Shadow.Glow(Theme.Mint.WithAlpha(0.8f), blur: 26);
        // The tag comes from GenreArt.Tags, so a picture is always listed for it; a tag from
        // elsewhere could give null here.
        card.Picture(GenreArt.Of(tag)!).Stretch();
        card.GenreCaption(tag);
        var tick = card.Picture(Assets.Sprite("pictures/genres/chosen.svg"))
            .At(Anchor.TopLeft, 14, -14)
            .PoppingIn()
            .Hidden();
        // The delay grows with the index, so the cards appear one after another; the tenth waits
        // 0.405 seconds.
        return (card.Add<Button>().WithSound().PoppingIn(delay: index * DealSeconds), light, tick);
    }
}
