/*
 * Builds the result page after a song and returns it as a SettlementView. Build adds the pieces
 * from back to front: sky, spectrum, rays and glow, confetti, then the heading, stars, score and
 * the card for the next song. The private methods each make one piece and return only the parts
 * the view needs. The button constants are internal because NewcomerTemplates.Guide lays its hand
 * and ring over the same button.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class SettlementViewTemplate
{
    // Heights are above the middle of the content.
    internal const float ButtonY = -600;
    internal const float ButtonWidth = 600;
    internal const float ButtonHeight = 148;

    private const float StarsY = 320;
    private const int BarCount = 36;

    [Address(ViewNames.Settlement)]
    public static SettlementView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var spectrum = Spectrum(screen);
                var content = screen.AddChild("Content").Stretch();
                var rays = content.Rays(Theme.Lilac.WithAlpha(0.2f), 2160).At(Anchor.Center, y: StarsY);
                content.Glow(Theme.Accent.WithAlpha(0.4f), 1100).At(Anchor.Center, y: StarsY);
                // Added before the heading so that the confetti falls behind it.
                var party = Party(content);

                var verdict = content.Ribbon("ResultWon", out var ribbon);
                ribbon.Y = 540;
                var starRow = content.AddChild("Stars").At(Anchor.Center, y: StarsY).Sized(900, 300);
                // The outer stars are smaller and lean opposite ways. Widths and spacing come to
                // 220 + 290 + 220 + 2 * 4 = 738, within the row's 900.
                Image[] stars =
                [
                    Star(starRow, 220, tilt: 14),
                    Star(starRow, 290, tilt: 0),
                    Star(starRow, 220, tilt: -14),
                ];
                var record = content.Pill().At(Anchor.Center, y: -40).Sized(340, 60).Node;

                var card = content.Card().At(Anchor.Center, y: -305).Sized(1000, 330).Node;
                var covers = Sleeve(card);
                // Leaves 544 of the card's 1000 to the texts, right of the sleeve. From the top,
                // the caption covers 28 to 78, the song 80 to 156, the singer 156 to 210, and the
                // badge and stars 236 to 294.
                var details = card.AddChild("Details").Stretch(left: 420, right: 36);
                var cardCaption = details
                    .KeyedText("ResultUpNext", TextStyle.Badge.In(Theme.Lilac).Left)
                    .TopBand(28, 50);
                var difficulty = details
                    .AddChild("Difficulty")
                    .At(Anchor.BottomLeft, y: 36)
                    .Sized(250, 58)
                    .DifficultyBadge();

                var next = MainButton(content).Named("Next");
                // Has the same place and size as the button before it. When both are active this
                // one covers the other, so the view should show one at a time.
                var buy = MainButton(content).Named("Buy");
                // Its right edge is at -434 + 66 = -368, which leaves 68 before the main button's
                // left edge at -300.
                var home = content.IconButton(Icons.Home, ButtonStyle.Secondary, 132).At(Anchor.Center, -434, ButtonY);

                // The sparks hang on each star's parent, the socket, so they don't depend on the
                // star being visible and don't count as items in the row's layout. The parent
                // can't be null, since Star builds each star inside a socket.
                return new SettlementView
                {
                    content = content,
                    bgDeco = rays.Node,
                    verdict = verdict,
                    cardCaption = cardCaption,
                    ScoreText = content
                        .Value("0", TextStyle.Hero with { Size = 150 })
                        .At(Anchor.Center, y: 85)
                        .Sized(900, 200),
                    newRecord = record.Value("", TextStyle.Badge with { Size = 36, Color = Theme.Gold }),
                    stars = stars,
                    StarsParticleSystem = [.. stars.Select(star => star.Node.Parent!.Sparks(delay: 0.2f))],
                    LayoutGroup = starRow.Add(new RowLayout { Spacing = 4, Alignment = Anchor.Bottom }),
                    audioVisualization2D = spectrum,
                    musicName = details.Value("", TextStyle.Heading.Left.OneLine).TopBand(80, 76),
                    singerName = details.Value("", TextStyle.Caption.Left.OneLine).TopBand(156, 54),
                    difficulty = difficulty.Caption,
                    difficultyBg = difficulty.Ground,
                    nextStars = details.AddChild("Stars").At(Anchor.BottomRight, y: 36).Sized(190, 58).StarRow(58),
                    covers = covers,
                    nextBtn = next,
                    nextBtnKey = next
                        .Node.KeyedText("Next", ButtonStyle.Primary.Caption with { Size = 54 })
                        .Stretch(left: 44, right: 44),
                    buyNextSongBtn = buy,
                    nextCost = Price(buy.Node),
                    coin = Balance(buy.Node),
                    returnBtn = home,
                    returnBtnImg = home.Node.GetInChildren<Image>()!,
                    SuccessParticleSystem = party,
                };
            }
        );

    /// <summary>
    /// Returns the star, not its socket. The star is the socket's child and shares its tilt, and
    /// hiding it leaves the empty socket in view.
    /// </summary>
    private static Image Star(Node row, float size, float tilt)
    {
        var socket = row.Icon(Assets.Sprite("pictures/result/star-socket.svg"), size).Node;
        socket.Rotation = tilt;
        var star = socket.Icon(Assets.Sprite("pictures/result/star.svg"), size);
        star.Node.Add<ShineEffect>();
        return star;
    }

    /// <summary>The next song's cover, with its record sliding out.</summary>
    private static RawImage[] Sleeve(Node card)
    {
        // Added before the sleeve, so it lies behind it. The record covers 146 to 392 and the
        // sleeve 34 to 296, so 96 of the record shows. The pivot is centred to make it turn about
        // its hub.
        var record = card.Icon(Assets.Sprite("pictures/common/record.svg"), 246).At(Anchor.Left, 146).PivotCentered();
        // A child of the spinning record, so the small cover turns with it. The array lists this
        // one first and the sleeve second.
        var centre = record.Spinning(secondsPerTurn: 4).Node.AddChild("Centre").Sized(88, 88).Cover(Shape.Round);
        return [centre, card.AddChild("Sleeve").At(Anchor.Left, 34).Sized(262, 262).Cover()];
    }

    private static Button MainButton(Node content) =>
        content.Button(ButtonStyle.Primary, ButtonWidth, ButtonHeight).At(Anchor.Center, y: ButtonY).Gleaming();

    private static SetTextStr Price(Node button)
    {
        button.Icon(Icons.Play, 64).At(Anchor.Left, 70);
        // The coin covers 202 to 278 of the 600 wide button, and the price starts 14 after it.
        button.Icon(Icons.Coin, 76).At(Anchor.Center, -60);
        return button
            .KeyedText("", (ButtonStyle.Primary.Caption with { Size = 60 }).Left)
            .Stretch(left: 292, right: 40);
    }

    private static Label Balance(Node button)
    {
        // The negative offset puts the line below the button, from 52 to 106 under its edge. As a
        // child it appears and disappears with the button. The caption ends at 340 and the amount
        // starts at 356.
        var line = button.AddChild("Balance").BottomBand(-106, 54);
        line.Text("ResultBalance", TextStyle.Caption.Right).Stretch(right: 260);
        return line.Value("", TextStyle.Badge.In(Theme.Gold).Left).Stretch(left: 356);
    }

    private static AudioVisualization2D Spectrum(Node screen)
    {
        // A band with no height along the screen's foot: the bars stand on it and get no size
        // here, only a position and a colour.
        var row = screen.AddChild("Spectrum").BottomBand(0, 0);
        // Adding one half centres each bar in its slot: the first is at 0.5 / 36 of the width, the
        // last at 35.5 / 36. The component is attached after the loop, when its bars exist.
        for (var i = 0; i < BarCount; i++)
            row.AddChild("Bar")
                .At(new Vector2((i + 0.5f) / BarCount, 0))
                .Add(new Image { Color = Color.Lerp(Theme.Sky, Theme.Rose, (float)i / BarCount).WithAlpha(0.3f) });
        return row.Add(
            new AudioVisualization2D
            {
                initWidth = 18,
                initHeight = 200,
                isPlay = true,
            }
        );
    }

    /// <summary>A burst of confetti behind the heading, and a cannon on either side.</summary>
    private static ParticleEmitter Party(Node content)
    {
        var burst = content.Confetti((0, 360), (300, 1400), pieces: 40).At(Anchor.Center, y: 560);
        // Both cannons are children of the burst, so their offsets count from it: 560 - 760 puts
        // them 200 below the middle. Their angles mirror each other, 48 to 82 and 98 to 132
        // degrees, and both fire inwards.
        burst.Node.Confetti((48, 82), (1400, 3300)).At(Anchor.Center, -560, -760).Delay = 0.25f;
        burst.Node.Confetti((98, 132), (1400, 3300)).At(Anchor.Center, 560, -760).Delay = 0.5f;
        return burst;
    }
}
