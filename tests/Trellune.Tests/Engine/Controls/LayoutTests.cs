/*
 * Checks the sizes and places that rows, columns, grids and fitters give to nodes. Most tests
 * build nodes on a Stage and let one step run the layout; a detached card is laid out directly
 * with Layout.Apply. Expected numbers follow from sizes, spacing and padding, with y pointing up
 * and stage positions measured from the centre.
 */
namespace Trellune.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_row_centres_its_active_children_and_leaves_them_alone_until_their_places_change()
    {
        var row = stage.Box("Row", 1000, 200).Add(new RowLayout { Spacing = 20 }).Node;
        var stars = Enumerable.Range(0, 3).Select(_ => stage.Box("Star", 100, 100, parent: row)).ToList();
        stage.Box("Glow", 900, 900, parent: row).Add(new LayoutItem { Ignored = true });
        stage.Step();
        // Three stars of 100 and two gaps of 20 take 340, so the centres lie at -120, 0 and 120.
        // The ignored glow takes no room.
        Assert.Equal([new(-120, 0), new(0, 0), new(120, 0)], stars.Select(star => star.WorldPosition));

        stars[0].Y += 30;
        stars[2].Active = false;
        stage.Step();
        // Two stars and one gap take 220, which moves the centres to -60 and 60. The first star
        // keeps its 30 in y, because the row moves it along its own direction only.
        Assert.Equal([new(-60, 30), new(60, 0)], stars.Take(2).Select(star => star.WorldPosition));
    }

    [Fact]
    public void Flexible_children_share_what_the_others_leave()
    {
        var row = stage.Box("Row", 1000, 200);
        row.Add(new RowLayout { Padding = Insets.All(50), FillsAcross = true });
        stage.Box("Icon", 300, 10, parent: row);
        row.AddChild().Add(new LayoutItem { Flex = 1 });
        row.AddChild().Add(new LayoutItem { Flex = 2 });

        stage.Step();

        // Padding leaves 900 of 1000, the icon takes 300, and the other 600 are split 1 to 2 into
        // 200 and 400. Filling across stretches the icon from 10 to 100.
        Assert.Equal(
            [new(-450, -50, 300, 100), new(-150, -50, 200, 100), new(50, -50, 400, 100)],
            row.Children.Select(child => child.WorldBounds)
        );
    }

    [Fact]
    public void A_detached_card_grows_at_once_around_wrapped_text_and_a_grid()
    {
        var card = new Node("Card") { Width = 360 };
        card.Add(
            new ColumnLayout
            {
                Padding = Insets.All(20),
                Spacing = 10,
                FillsAcross = true,
            }
        );
        card.Add(new ContentFitter { FitsHeight = true });
        var label = card.AddChild().Add(new Label { Text = "A sentence that needs several lines in this card" });
        label.Node.Add(new ContentFitter { FitsHeight = true });
        var grid = card.AddChild().Add(new GridLayout { Spacing = new(10) }).Node;
        grid.Add(new ContentFitter { FitsHeight = true });
        var cells = Enumerable.Range(0, 4).Select(_ => grid.AddChild()).ToList();

        // The card is on no stage, so no step would lay it out; one call has to settle text, grid
        // and card together.
        Layout.Apply(card);

        Assert.InRange(label.LineCount, 3, 5);
        // The padding leaves 320, room for three cells of 100 with gaps of 10. Four cells
        // therefore make two rows, 210 high.
        Assert.Equal(20 + label.PreferredHeight + 10 + 210 + 20, card.Height, 0.01);
        // The third cell ends the first row and the fourth begins the second.
        Assert.Equal([new(270, -50), new(50, -160)], cells.Skip(2).Select(cell => cell.Position));
        Assert.Equal(card.Rect.Min.Y + 20, cells[3].WorldBounds.Min.Y, 0.01);
    }

    [Theory]
    [InlineData(AspectMode.HeightFromWidth, 100, 50)]
    [InlineData(AspectMode.WidthFromHeight, 200, 100)]
    [InlineData(AspectMode.FitParent, 400, 200)]
    [InlineData(AspectMode.CoverParent, 800, 400)]
    public void An_aspect_fitter_keeps_the_ratio(AspectMode mode, float width, float height)
    {
        // The picture starts at 100x100 in a frame of 400x400. With a ratio of 2, fitting inside
        // gives 400x200, and covering the frame gives 800x400.
        var picture = stage.Box("Picture", 100, 100, parent: stage.Box("Frame", 400, 400));
        picture.Add(new AspectFitter { Mode = mode, AspectRatio = 2 });

        stage.Step();

        Assert.Equal(new Vector2(width, height), picture.Size);
    }
}
