using SkiaSharp;

namespace Trellune.Tests;

public class PictureMemoryTests : DrawingTest
{
    /// <summary>Canvas units between the pictures, so that each has the middle of its own stripe.</summary>
    private const float Apart = 600;

    private static PictureMemory Memory => Renderer.Current.Memory;

    [Fact]
    public void Pictures_not_drawn_lately_let_go_of_their_pixels_and_draw_as_before_when_shown_again()
    {
        var (red, quarters) = (Picture.FromImage(RedSquare()), Picture.FromSvg(QuartersSvg));
        var hidden = Place(new RawImage { Picture = Quarters });
        var handedOver = Place(new RawImage { Picture = red });
        var onScreen = Place(new RawImage { Picture = quarters });
        (handedOver.Node.Y, onScreen.Node.Y) = (Apart, -Apart);
        var warmed = Picture.FromSvg(QuartersSvg);
        Memory.Warmed(warmed);
        warmed.Prepare(0.5f);
        Game.Capture().Dispose();
        hidden.Node.Active = handedOver.Node.Active = false;
        Game.Run(PictureMemory.RecentSeconds * 2);
        DrawFrames(3);

        var (all, drawn) = (Memory.HeldBytes, Memory.HeldBytes - Memory.UndrawnBytes);
        Assert.Equal((200, 100, 200, 50), Widths(Quarters, red, quarters, warmed));
        Sweep(budget: drawn - 1);
        Assert.Equal((50, 100, 200, 50), Widths(Quarters, red, quarters, warmed));
        Assert.InRange(Memory.HeldBytes, 1, all - 1);

        // Far beyond the budget, a picture warmed for a screen to come goes too; a coarse copy and what can't be made
        // again stay.
        Sweep(budget: 0);
        Assert.Equal((50, 100, 200, 13), Widths(Quarters, red, quarters, warmed));

        hidden.Node.Active = handedOver.Node.Active = true;
        AssertPixels((-100, 100, Red), (100, 100, Green), (-100, -100, Blue), (100, -100, Color.White));
        AssertPixels((0, Apart, Red), (-100, -Apart - 100, Blue));
        Assert.Equal((1, 2), (Memory.DrawnAgain, Memory.LetGo));
        Assert.Equal(200, Quarters.Raster!.Image.Width);
    }

    [Fact]
    public void A_picture_shown_a_moment_ago_or_in_the_last_frame_before_a_pause_keeps_its_pixels()
    {
        var recent = Place(new RawImage { Picture = Quarters });
        Game.Capture().Dispose();
        recent.Node.Active = false;
        DrawFrames(3);
        Sweep(budget: 0);
        Assert.True(recent.Picture!.HasPixels);

        // Nothing was drawn for a long while: what the last frame showed is still on screen.
        recent.Node.Active = true;
        Game.Capture().Dispose();
        Game.Run(PictureMemory.RecentSeconds * 10);
        Sweep(budget: 0);
        Assert.True(recent.Picture.HasPixels);
    }

    [Fact]
    public void A_picture_shown_at_under_half_its_size_keeps_only_the_halved_pixels_until_it_is_shown_larger()
    {
        var large = Picture.FromSvg(QuartersSvg.Replace("viewBox", """width="1000" height="1000" viewBox"""));
        var small = Place(new RawImage { Picture = large });
        AssertPixels((-100, 100, Red), (100, -100, Color.White));
        Assert.Equal(500, large.Raster!.Image.Width);

        // The first look sees the halved copy being made of the pixels; the next, only the copy drawn.
        Sweep(long.MaxValue);
        DrawFrames(1);
        Sweep(long.MaxValue);
        Assert.Equal(250, large.Raster.Image.Width);
        Assert.Equal(250 * 250 * 4, Memory.HeldBytes);
        AssertPixels((-100, 100, Red), (100, -100, Color.White));
        Sweep(long.MaxValue);
        Assert.Equal(250, large.Raster.Image.Width);

        small.Node.Size = new Vector2(1000);
        AssertPixels((-250, 250, Red), (250, -250, Color.White));
        Assert.Equal(500, large.Raster.Image.Width);
    }

    /// <summary>How many pixels wide each picture's pixels are; 0 when it has none.</summary>
    private static (int, int, int, int) Widths(Picture a, Picture b, Picture c, Picture d)
    {
        static int Of(Picture picture) => picture.Raster?.Image.Width ?? 0;
        return (Of(a), Of(b), Of(c), Of(d));
    }

    private void DrawFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Game.Capture().Dispose();
    }

    private static void Sweep(long budget) =>
        Memory.SweepNow(Renderer.Current.FramesDrawn, Time.RealSinceStart, budget);

    private static SKImage RedSquare()
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        surface.Canvas.Clear(SKColors.Red);
        return surface.Snapshot();
    }
}
