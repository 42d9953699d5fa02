/*
 * Builds two test pages from the engine's components alone and pictures each one. The first sets
 * out drawing, clipping, layout and movement in rows of cells, through Row and Place; the second
 * stacks labels down the page through Line, which moves a shared top edge along. Each page has a
 * game of its own. The moving pieces depend on how much game time passes between their creation
 * and the picture, so the waits and their order are part of the result.
 */
using Trellune.Templates;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The engine's own pieces, bare of the game: ways of drawing a picture, shapes, clipping, layouts, particles, and text in every script.</summary>
public sealed class EngineShots : IShotSeries
{
    /// <summary>
    /// Rows start 220 units apart and are 200 high by default, which leaves a gap of 20.
    /// </summary>
    private const float RowHeight = 220;
    /// <summary>
    /// A piece is 146 wide by default and starts 10 into its cell, so neighbours stand 20 apart and
    /// six columns take 996 units.
    /// </summary>
    private const float Cell = 166;
    private const float TextScale = 1;

    /// <summary>A framed panel whose 24-unit rim keeps its size when it is sliced.</summary>
    private const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96">
          <rect x="2" y="2" width="92" height="92" rx="22" fill="#FFD24A"/>
          <rect x="12" y="12" width="72" height="72" rx="12" fill="#7E4BFF"/>
        </svg>
        """;

    private const string StarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <path d="M50 4l13 30 33 3-25 22 8 33-29-17-29 17 8-33L4 37l33-3z" fill="#4FE3B0"/>
        </svg>
        """;

    /// <summary>
    /// The script samples are literals that a change of language leaves as they are, so one
    /// language is enough.
    /// </summary>
    public bool ShowsTexts => false;

    /// <summary>
    /// Pictures runs its game itself, because its pieces must reach certain states on the way;
    /// Writing only builds, so its page gets a short run here before the picture.
    /// </summary>
    public void Take(Studio studio)
    {
        using (var game = TestGame.Bare(studio.Options))
        {
            Pictures(game);
            studio.Shoot(game, "engine-pictures");
        }
        using (var game = TestGame.Bare(studio.Options))
        {
            Writing(game);
            game.Run(0.1);
            studio.Shoot(game, "engine-text", scale: TextScale);
        }
    }

    private static void Pictures(TestGame game)
    {
        var page = game.Manager.mainCanvas.AddChild("Engine").Stretch();
        page.Night();
        // The border of 24 takes in the round corners whole: the outer rectangle starts at 2 with
        // a radius of 22, the inner one at 12 with a radius of 12, and both curves end at 24. A
        // narrower border would leave part of a curve in the stretched middle.
        var panel = new Sprite(Picture.FromSvg(PanelSvg), 24);
        var star = new Sprite(Picture.FromSvg(StarSvg));

        // Simple, sliced, three fills and a kept aspect.
        var images = Row(page, 0);
        Place(images, 0, new Image { Sprite = panel });
        // This piece is 312 wide and covers columns 1 and 2, so the next one goes into column 3.
        Place(images, 1, new Image { Sprite = panel, Type = ImageType.Sliced }, width: 2 * Cell - 20);
        Place(images, 3, Filled(star, FillMethod.Horizontal, 0.6f));
        Place(images, 4, Filled(star, FillMethod.Radial, 0.7f));
        // The square star in a box of 146 by 90 can be no larger than 90 by 90, which shows
        // whether the aspect is kept.
        Place(images, 5, new Image { Sprite = star, PreserveAspect = true }, width: Cell - 20, height: 90);

        // Gradients, outline, shadows and a shine caught half-way.
        var shapes = Row(page, 1);
        Place(shapes, 0, new Shape { Radius = Shape.Round, Gradient = Gradient.Vertical(Theme.Accent, Theme.Rose) });
        Place(shapes, 1, new Shape { Radius = 30, Gradient = Gradient.Horizontal(Theme.Sky, Theme.Violet) });
        Place(shapes, 2, new Shape { Radius = 30, Gradient = Gradient.Radial(Theme.Gold, Theme.Accent) });
        Place(
            shapes,
            3,
            new Shape
            {
                Radius = 30,
                Fill = Theme.Dusk,
                OutlineWidth = 8,
                OutlineColor = Theme.Mint,
            }
        );
        Place(
            shapes,
            4,
            new Shape
            {
                Radius = 30,
                Fill = Theme.Violet,
                Shadow = Shadow.Glow(Theme.Gold, 20),
            }
        );
        var shining = Place(shapes, 5, new Shape { Radius = 30, Fill = Theme.Rose });
        // The shine starts now, and the rest of this method lets about 1.05 seconds pass: 0.1,
        // then 0.45, then about 0.5 in the trail's loop. That is about half of its 2 seconds, so a
        // change to one of these waits moves the shine in the picture.
        shining.Node.Add(new ShineEffect { Duration = 2, PlayOnEnable = true });

        // Turned, scaled, see-through, and clipped by a round mask while turned.
        var placed = Row(page, 2);
        Place(placed, 0, new Image { Sprite = panel, Type = ImageType.Sliced }).Node.Rotation = 20;
        Place(placed, 1, new Image { Sprite = star }).Node.Scale = new Vector2(1.3f, 0.7f);
        var faded = Place(placed, 2, new Image { Sprite = panel, Type = ImageType.Sliced });
        faded.Node.Add(new CanvasGroup { Alpha = 0.4f });
        var window = Place(placed, 3, new Mask { CornerRadius = 40 }, width: 2 * Cell - 20);
        window.Node.Rotation = -12;
        window.Node.AddChild().Stretch().Add(new Shape { Fill = Theme.Sky });
        // At 300 units the star is taller than the window's 146, and it sits 60 off the middle, so
        // the mask has something to cut.
        var big = window.Node.AddChild().Add(new Image { Sprite = star }).Sized(300, 300);
        big.Node.X = 60;

        // A grid that arranges its cells, and a box held at 2:1 inside a tall cell.
        var laid = Row(page, 3);
        // Four cells of 60 with three gaps of 16 make 288 in a width of 644, and the eight
        // children fill two rows, 136 high within the 146 of the cell.
        var grid = Place(
            laid,
            0,
            new GridLayout
            {
                CellSize = new(60),
                Spacing = new(16),
                Columns = 4,
            },
            4 * Cell - 20
        );
        for (var i = 0; i < 8; i++)
            grid.Node.AddChild().Add(new Shape { Radius = 14, Fill = i % 2 == 0 ? Theme.Sky : Theme.Lilac });
        var tall = Place(laid, 4, new Shape { Radius = 8, Fill = Theme.Well }, width: 2 * Cell - 20);
        // The cell is 312 by 146, so its height sets the limit: at 2:1 the box becomes 292 by 146.
        tall.Node.AddChild()
            .Add(new AspectFitter { Mode = AspectMode.FitParent, AspectRatio = 2 })
            .Node.Add(new Shape { Radius = 20, Fill = Theme.Gold });

        // Particles already flowing, and the trail of a dot that went round once.
        var moving = Row(page, 4);
        // At 40 a second, each living 1.2 seconds, about 48 particles are in the air at once.
        // Prewarm has them there from the start; without it the stream would still be filling up
        // when the picture is taken, after about 1.05 seconds.
        Place(
                moving,
                0,
                new ParticleEmitter
                {
                    Rate = 40,
                    Loop = true,
                    Prewarm = true,
                    PlayOnEnable = true,
                    Speed = (60, 140),
                    Size = (12, 28),
                    Lifetime = 1.2f,
                    Colors = [Theme.Gold, Theme.Mint, Theme.Rose],
                },
                width: 2 * Cell - 20
            )
            .PivotCentered();
        // A list scrolled part of the way down, and a blurred copy of what lies above it.
        var lower = Row(page, 5, height: 2 * RowHeight);
        var list = lower.AddChild().Sized(2.5f * Cell, 2 * RowHeight - 20).At(Anchor.Left, 10);
        list.Add(new Shape { Radius = 20, Fill = Theme.Well });
        var scroller = list.AddChild().Stretch(10, 10, 10, 10).Scroller();
        // The bars are 70 high and start every 80, so a gap of 10 stays between them.
        for (var i = 0; i < 12; i++)
            scroller
                .Content.AddChild()
                .Add(new Shape { Radius = 16, Gradient = Gradient.Horizontal(Theme.Violet, Theme.Dusk) })
                .TopBand(i * 80, 70, 4);
        // The bars are placed by hand, so the height is given by hand too: 960 in a window of 400,
        // which leaves 560 to scroll. Another number of bars needs both 12s changed.
        scroller.Content.Height = 12 * 80;
        game.Run(0.1);
        scroller.VerticalPosition = 0.4f;

        var blurred = lower.AddChild().Sized(3 * Cell, 2 * RowHeight - 20).At(Anchor.Right, -10);
        // Asked for after the rows above are filled and the game has run, so that there is a frame
        // with them in it to blur.
        blurred.Add(new RawImage { Picture = Renderer.Current.BlurredFrame(blur: 12) });
        game.Run(0.45);

        var dot = moving
            .AddChild()
            .Add(
                new Trail
                {
                    Lifetime = 1,
                    Width = 20,
                    Color = Theme.Sky,
                }
            );
        // The loop below sets the position anew on each pass, beginning at x = 3.5 * 166 + 120 =
        // 701 and y = 0.
        dot.Node.At(Anchor.Left, 3 * Cell + Cell, 0);
        // The angle runs from 0 to 5 radians, about four fifths of an oval 240 wide and 140 high.
        // At 1/60 second a pass the way takes about half a second, less than the trail's Lifetime
        // of 1, so its beginning still shows at the end. The dot must move before each step for
        // the trail to follow it.
        for (var turn = 0f; turn <= 1; turn += 1 / 30f)
        {
            dot.Node.Position = new Vector2(3.5f * Cell + 120 * MathF.Cos(turn * 5), 70 * MathF.Sin(turn * 5));
            game.Step(1 / 60.0);
        }
    }

    /// <summary>
    /// The variable top is the upper edge of the next free band. Line moves it on by itself;
    /// whatever is placed without Line must add its own height, or the next line covers it.
    /// </summary>
    private static void Writing(TestGame game)
    {
        var page = game.Manager.mainCanvas.AddChild("Text").Stretch();
        page.Night();
        var top = 40f;

        // Each script on a line of its own, then wrapped in a narrow box with no blanks to break at: Thai words are
        // parted by zero-width spaces, as in the game's texts.
        foreach (
            var sample in (string[])
                [
                    "Latin: Größe, Türkçe ğİ, Português",
                    "Tiếng Việt: Đã mở khoá bài hát mới",
                    "Русский: Съешь ещё этих булок",
                    "ภาษาไทย: ปลดล็อกเพลงใหม่แล้ว เล่นต่อไปเลย",
                    "简体中文：解锁新歌曲，继续游戏吧！",
                ]
        )
        {
            Line(
                page,
                ref top,
                70,
                new Label
                {
                    Text = sample,
                    FontSize = 48,
                    Align = TextAlign.Left,
                }
            );
        }
        top += 20;
        // The two boxes share one top and swap their side margins of 40 and 560, so they stand
        // side by side. That is why top moves only once, after both, by their height of 300 and a
        // gap of 20.
        var narrow = page.AddChild().TopBand(top, 300, 40, 560);
        narrow.Add(new Shape { Radius = 16, Fill = Theme.Well });
        narrow
            .AddChild()
            .Stretch(16, 8, 16, 8)
            .Add(
                new Label
                {
                    Text =
                        "ปลดล็อก\u200Bเพลง\u200Bใหม่\u200Bแล้ว\u200Bเล่น\u200Bต่อ\u200Bไป\u200Bได้\u200Bเลย\u200Bทันที\u200Bตอนนี้",
                    FontSize = 44,
                }
            );
        var narrowChinese = page.AddChild().TopBand(top, 300, 560, 40);
        narrowChinese.Add(new Shape { Radius = 16, Fill = Theme.Well });
        narrowChinese
            .AddChild()
            .Stretch(16, 8, 16, 8)
            .Add(new Label { Text = "这是一段没有空格的很长的中文句子，它会在盒子的边缘自动换行。", FontSize = 44 });
        top += 320;

        // Alignment, shrinking, the ellipsis.
        foreach (
            var (align, name) in (ReadOnlySpan<(TextAlign, string)>)
                [(TextAlign.Left, "Left"), (TextAlign.Center, "Centre"), (TextAlign.Right, "Right")]
        )
            Line(
                page,
                ref top,
                60,
                new Label
                {
                    Text = name,
                    FontSize = 44,
                    Align = align,
                },
                boxed: true
            );
        // With Wrap off the text has to fit in one line, so its size may go down from 60, but not
        // below 32. The next label names no smallest size and asks for the ellipsis instead.
        Line(
            page,
            ref top,
            70,
            new Label
            {
                Text = "Unglaublichkeitsbeschreibungsversuch shrinks",
                FontSize = 60,
                MinFontSize = 32,
                Wrap = false,
            },
            boxed: true
        );
        Line(
            page,
            ref top,
            70,
            new Label
            {
                Text = "A name that is far too long for its box is cut short",
                FontSize = 48,
                Wrap = false,
                Ellipsis = true,
            },
            boxed: true
        );

        // Markup, which a label must ask for, and the same text without it.
        Line(
            page,
            ref top,
            110,
            new Label
            {
                Text = "<size=90>Big</size> and small, <sprite name=coin> 250",
                FontSize = 48,
                Markup = true,
            }
        );
        Line(page, ref top, 70, new Label { Text = "<size=90>Big</size> stays as written", FontSize = 40 });

        // A fade by character, a gradient, an outline and a shadow.
        var fading = Line(
            page,
            ref top,
            90,
            new Label
            {
                Text = "Fading out one by one",
                FontSize = 64,
                Bold = true,
            }
        );
        // The first character stays at 1 and the last gets 1 divided by the count, so none
        // vanishes wholly: with 21 characters it ends near 0.05. Without the cast the division of
        // whole numbers would give 0 and nothing would fade.
        for (var i = 0; i < fading.CharacterCount; i++)
            fading.SetCharacterAlpha(i, 1 - i / (float)fading.CharacterCount);
        var dressed = Line(
            page,
            ref top,
            100,
            new Label
            {
                Text = "Outlined and shaded",
                FontSize = 72,
                Bold = true,
                OutlineWidth = 6,
                OutlineColor = Theme.Ink,
                ShadowOffset = new Vector2(0, -6),
            }
        );
        // The effect goes on the label's own node, not on the band around it, which Line keeps to
        // itself.
        dressed.Node.Add(new GradientEffect { From = Theme.Gold, To = Theme.Accent });

        // A field being typed into, with its caret, and a button held down.
        var field = page.AddChild().TopBand(top, 104, Theme.Margin).TextField("Language");
        var held = page.AddChild()
            .TopBand(top + 124, 130, Theme.Margin)
            .TextButton("Play", ButtonStyle.Primary, 480, icon: Icons.Play);
        // The press has a pointer id of its own and no release, so the button stays down while the
        // field is tapped. The tap must come before the typing, since it gives the field the
        // focus.
        game.Press(held.Node, id: 2);
        game.Tap(field);
        game.Type("Tiếng Việt, ไทย, 中文");
    }

    /// <summary>
    /// Row 0 starts at 40 and row 5 at 40 + 5 * 220 = 1140. A row with a greater height reaches
    /// into the places of the rows after it, so their indexes must stay free.
    /// </summary>
    private static Node Row(Node page, int index, float height = RowHeight) =>
        page.AddChild($"Row {index}").TopBand(40 + index * RowHeight, height - 20, Theme.Margin);

    /// <summary>
    /// Puts the component on a new node of its own and returns it, so that callers can go on to
    /// turn, scale or fill that node. Column 3 starts at 3 * 166 + 10 = 508.
    /// </summary>
    private static T Place<T>(Node row, int column, T component, float width = Cell - 20, float height = Cell - 20)
        where T : Component => row.AddChild().Add(component).Sized(width, height).At(Anchor.Left, column * Cell + 10);

    private static Image Filled(Sprite sprite, FillMethod method, float amount) =>
        new()
        {
            Sprite = sprite,
            Type = ImageType.Filled,
            FillMethod = method,
            FillAmount = amount,
        };

    /// <summary>
    /// Moves top past the band and a gap of 16: from 40, a line of 70 leads to 126. It sets the
    /// label's colour itself, so a colour given by the caller is lost. The label comes back for
    /// further changes, such as the fade of single characters.
    /// </summary>
    private static Label Line(Node page, ref float top, float height, Label label, bool boxed = false)
    {
        var band = page.AddChild().TopBand(top, height, Theme.Margin);
        if (boxed)
            band.Add(new Shape { Radius = 12, Fill = Theme.Well });
        top += height + 16;
        label.Color = Theme.Text;
        return band.AddChild().Stretch(12, 0, 12, 0).Add(label);
    }
}
