/*
 * Checks how a label looks once drawn: fading letters, gradients, inline sprites, emoji and the
 * memory that drawing takes. The constructor puts a huge white "lll" over a black background, so a
 * sampled colour shows directly how strongly a letter covers that point. Pitch gives the distance
 * between letters, whose middles lie at -Pitch, 0 and Pitch. Tests adjust the label, capture a
 * frame and read points from it.
 */
using SkiaSharp;

namespace Trellune.Tests;

public sealed class LabelDrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestWorld world = new();
    private readonly Label label;

    public LabelDrawingTests()
    {
        world.Root.AddChild().Stretch().Add(new RawImage { Color = Color.Black });
        label = world
            .Root.AddChild()
            .Stretch()
            .Add(
                new Label
                {
                    Text = "lll",
                    FontSize = 400,
                    Bold = true,
                }
            );
    }

    /// <summary>From the middle of one "l" to the middle of the next.</summary>
    private float Pitch => label.PreferredWidth / 3;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs with the effect off and on, because fading and hiding must come out the same when a
    /// mesh effect is at work.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Characters_fade_and_hide_one_by_one(bool withEffect)
    {
        label.Node.Add(new GradientEffect { Enabled = withEffect });
        label.SetCharacterAlpha(1, 0.5f);
        label.VisibleCharacters = 2;

        using var frame = world.Capture();

        Assert.Equal(1, frame.At(-Pitch, 0).R);
        Assert.Equal(0.5f, frame.At(0, 0).R, 0.01f);
        Assert.Equal(0, frame.At(Pitch, 0).R);
    }

    [Fact]
    public void A_mesh_effect_colours_the_letters_and_only_them_also_after_the_text_changes()
    {
        label.Node.Add(new GradientEffect { From = Red, To = Blue });
        label.Text = "ooo";
        // Draws the old text first, so that anything kept from it would show up after the change.
        world.Capture().Dispose();
        label.Text = "lll";

        using var frame = world.Capture();

        Assert.InRange(frame.At(0, 130).R, 0.8f, 1);
        Assert.InRange(frame.At(0, -130).B, 0.8f, 1);
        // Halfway between two letters there must be background only, so the gradient can't have
        // filled the label's rectangle.
        Assert.Equal(Color.Black, frame.At(Pitch / 2, 0));
    }

    [Fact]
    public void An_inline_sprite_is_drawn_and_an_unknown_one_is_reported()
    {
        string file = Path.Combine(world.DataFolder, "gem.svg");
        File.WriteAllText(
            file,
            "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='red'/></svg>"
        );
        Assets.RegisterFile(Fonts.SpriteFolder + "gem", file);
        (label.Markup, label.Text) = (true, "<sprite name=gem>");

        using var frame = world.Capture();

        // The sprite keeps its own red although the label is white.
        Assert.Equal((Red, false), (frame.At(0, 0), label.HasMissingGlyphs));
        label.Text = "<sprite name=nothing>";
        // No frame is drawn in between: the flag has to follow the text by itself.
        Assert.True(label.HasMissingGlyphs);
    }

    /// <summary>
    /// The sun has a plain text form by default in Unicode, so it could easily end up as a white
    /// glyph.
    /// </summary>
    [Theory]
    [InlineData("🔥")]
    [InlineData("☀")]
    public void An_emoji_is_drawn_in_its_own_colours_whatever_the_text_colour(string emoji)
    {
        (label.Text, label.Color) = (emoji, Color.White);

        using var frame = world.Capture();

        var half = label.PreferredWidth / 2;
        // Samples a grid of 21 × 21 points over the emoji, as its coloured parts may lie anywhere.
        var colours = Enumerable
            .Range(-10, 21)
            .SelectMany(i => Enumerable.Range(-10, 21).Select(j => frame.At(i * half / 10, j * half / 10)));
        // White text on black has equal red and blue at each point, so a clear surplus of red can
        // only come from the emoji's own colours.
        Assert.Contains(colours, colour => colour.R - colour.B > 0.3f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 800)]
    public void Drawing_allocates_nothing_until_the_text_changes_and_then_little(bool counting, int bytesPerFrame)
    {
        const int Frames = 50;
        (label.FontSize, label.OutlineWidth, label.Alpha, label.Ellipsis) = (40, 3, 0.9f, true);
        label.Node.Add(new GradientEffect());
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var canvas = surface.Canvas;
        // Two rounds of 50 frames count from 1000 to 1099, so the text changes each frame but
        // stays four digits long.
        int score = 1000;

        long DrawFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++)
            {
                if (counting)
                    label.Text = $"{score++}";
                Renderer.Current.Draw(canvas, new SKRectI(0, 0, 108, 192));
                Fonts.Current.Draw(canvas, "60 FPS", Vector2.Zero, 20, Color.White);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round fills the caches and is not measured.
        DrawFrames();

        // The limit is for the whole round: nothing for a steady text, 800 × 50 = 40,000 bytes for
        // a changing one, the new strings included.
        Assert.InRange(DrawFrames(), 0, bytesPerFrame * Frames);
    }
}
