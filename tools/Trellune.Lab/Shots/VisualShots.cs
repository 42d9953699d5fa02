/*
 * Builds a page of three cards, for images, texts and a sound spectrum, and shoots it plain and
 * then through four filter set-ups. Each card is filled by its own method, which places its
 * content by index. The game listens for a while before the first shot, so that the spectrum has
 * sound to show.
 */
using Trellune.Templates;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The visual components on one page, and that page through each frame filter.</summary>
public sealed class VisualShots : IShotSeries
{
    private const string Sample = "Trellune 1234567890";

    public bool ShowsTexts => false;

    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        var page = game.Manager.mainCanvas.AddChild("Visuals").Stretch();
        page.Night();
        // The cards are placed by hand with gaps of 40: 40 + 640 + 40 = 720, and 720 + 620 + 40 =
        // 1380. A change to one height means moving the cards below it.
        AddImages(page.Card().TopBand(40, 640, Theme.Margin).Node);
        AddTexts(page.Card().TopBand(720, 620, Theme.Margin).Node);
        AddSpectrum(page.Card().TopBand(1380, 500, Theme.Margin).Node);
        game.Listen(0.8);
        studio.Shoot(game, "visuals");

        Through(new BlurEffect(), "blur");
        Through(new MobilePostProcessing { Bloom = true, Vignette = true }, "bloom");
        Through(new MobilePostProcessing { Distortion = true, ChromaticAberration = true }, "lens");
        Through(
            new MobilePostProcessing
            {
                ImageFiltering = true,
                Saturation = 0,
                Tint = Theme.Gold,
            },
            "graded"
        );

        // Destroys each filter after its shot, so that effects don't pile up on the page.
        void Through(FrameFilter filter, string name)
        {
            page.Add(filter);
            studio.Shoot(game, $"visuals-{name}");
            filter.Destroy();
        }
    }

    private static void AddImages(Node card)
    {
        Cell(0).Add(new ShapeImage { offset = 50, Color = Theme.Sky });
        // Origins 0 and 1 go to cells 1 and 2, showing the same 60% fill from either end.
        foreach (var origin in new[] { 0, 1 })
            Cell(1 + origin)
                .Add(
                    new ShapeImage
                    {
                        offset = 50,
                        Color = Theme.Rose,
                        Type = ImageType.Filled,
                        FillMethod = FillMethod.Vertical,
                        FillOrigin = origin,
                        FillAmount = 0.6f,
                    }
                );
        Cell(3).Add(new ShapeImage { offset = -50, Sprite = Icons.Gift });
        Cell(4).Add(new CircleImage { showPercent = 0.7f, Color = Theme.Mint });
        Cell(5).Add(new CircleImage { Sprite = Icons.Placeholder });
        Cell(6).Add(new Image { Color = Theme.Violet }).Node.Add(new Gradint());
        Cell(7).Add(new Image { Color = Theme.Rose }).Node.Add(new Gradint { isMid = false, color = Theme.Gold });

        // Four cells make a row, and the integer division picks the row: index 5 is column 1 of
        // row 1, at x = 40 + 245 = 285 and y = -90 - 280 = -370.
        Node Cell(int index) =>
            card.AddChild().Sized(170, 170).At(Anchor.TopLeft, 40 + index % 4 * 245, -90 - index / 4 * 280);
    }

    private static void AddTexts(Node card)
    {
        foreach (var (row, direction) in Enum.GetValues<TextGradient.GradientDirection>().Take(3).Index())
            Line(row)
                .Add(
                    new TextGradient
                    {
                        gradientDirection = direction,
                        topColor = Theme.Gold,
                        bottomColor = Theme.Rose,
                        useEffect = row > 0,
                        effectDistance = new Vector2(5, -5),
                    }
                );
        Line(3).Add(new Typewriter()).OutputText(Sample);
        Line(4).Add(new Typewriter { FadeRange = 0 }).OutputText(Sample);
        var sprites = Line(5).Require<Label>();
        (sprites.Markup, sprites.Text) = (
            true,
            "<sprite name=coin> 500  <sprite name=skinFragment> 20  <sprite name=ad>"
        );

        Node Line(int row) =>
            card.Value(Sample, TextStyle.Title with { Raised = false }).TopBand(20 + row * 96, 96).Node;
    }

    private static void AddSpectrum(Node card)
    {
        const int bars = 32;
        var row = card.AddChild("Spectrum").BottomBand(40, 0, Theme.Margin);
        // Bars start 29 apart, the last at 31 * 29 = 899. The cast comes before the division, as
        // integer division would give 0 and one colour for every bar.
        for (var i = 0; i < bars; i++)
            row.AddChild()
                .At(Anchor.BottomLeft, i * 29)
                .Add(new Image { Color = Color.Lerp(Theme.Sky, Theme.Rose, (float)i / bars) });
        var music = card.Add(new AudioSource { Clip = Assets.Load<AudioClip>("Music/EN080"), Time = 20 });
        music.Play();
        // Added once the bars are children of the row, and tied to the source that is already
        // playing.
        row.Add(
            new AudioVisualization2D
            {
                initWidth = 20,
                initHeight = 400,
                isPlay = true,
                _audio = music,
            }
        );
    }
}
