/*
 * Builds one row of the song list as a tree of nodes and hands its parts to a MusicUIItem. Build
 * adds the cover first, then the highlight, the equaliser, the badges and the buttons; later
 * children lie over earlier ones, so the order of the calls is also the stacking order. CoverPlace
 * gives the parts that share the cover's square one position, and the bars made by Bars go on to
 * Dance, which animates their heights.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class MusicItemTemplate
{
    /// <summary>
    /// SongRows takes its cell size from here. The height is the cover and an inset above and below
    /// it: 14 + 180 + 14 = 208.
    /// </summary>
    public static readonly Vector2 Size = new(1000, 208);

    private const float Inset = 14;
    private const float CoverSize = 180;
    /// <summary>
    /// The card's radius less the inset, 40 - 14 = 26, so that the cover's corners run parallel to
    /// the card's.
    /// </summary>
    private const float CoverRadius = Theme.CardRadius - Inset;
    private const float TextLeft = Inset + CoverSize + 26;
    /// <summary>
    /// Measured from the row's right side: the names run from 220 to 1000 - 340 = 660, about where
    /// the like button begins.
    /// </summary>
    private const float TextRight = 340;
    private const float BadgeWidth = 176;
    private const float BadgeHeight = 50;
    private const float BadgeBottom = 24;
    private const float HeartSize = 62;

    /// <summary>The play button's face lies this far above the middle of its picture, because of the lip below it.</summary>
    private const float FaceLift = 4;

    /// <summary>Seconds of one rise and fall, for each bar. They divide the longest, so the loop has no seam.</summary>
    private static readonly float[] BarPeriods = [0.6f, 0.4f, 1.2f, 0.3f, 0.6f];

    [Address(SongTab.RowAddress)]
    public static MusicUIItem Build()
    {
        var row = new Node().Sized(Size.X, Size.Y);
        // Card returns the shape it adds, and here its shadow is taken away.
        row.Card().Shadow = null;

        var cover = CoverPlace(row.AddChild("Preview"));
        var album = cover.AddChild("Album").Stretch().Cover(CoverRadius);
        var padlock = Padlock(cover);
        var invitation = Invitation(cover);
        var highlight = Highlight(row);
        // A second node on the cover's square, added after the highlight, so that the bars stand
        // over its dimming instead of under it.
        var bars = Bars(CoverPlace(row.AddChild("Equaliser")));

        var difficulty = row.AddChild("Difficulty")
            .At(Anchor.BottomLeft, TextLeft, BadgeBottom)
            .Sized(BadgeWidth, BadgeHeight)
            .DifficultyBadge();
        // The stars begin 16 after the badge, at 220 + 176 + 16 = 412, and have room for three
        // squares of the badge's height.
        var stars = row.AddChild("Stars")
            .At(Anchor.BottomLeft, TextLeft + BadgeWidth + 16, BadgeBottom)
            .Sized(3 * BadgeHeight, BadgeHeight);

        // The play button takes 24 + 220 = 244 from the right side, so 246 puts the like button
        // just clear of it.
        var like = row.AddChild("Like").At(Anchor.Right, -246).Sized(96, 112);
        var play = row.AddChild("Play").At(Anchor.Right, -Theme.Gap).Sized(220, 104);
        var playButton = play.Add(new SpriteButton { Face = play.Add<Image>() });
        playButton.WithSound(EnumSoundName.开始按钮);
        var caption = ButtonStyle.Primary.Caption with { Size = 42 };

        // The entries run from top to bottom and many add a node as they run, so moving one can
        // change what lies on top. Loading has to come after the difficulty and the stars, which
        // it covers. The play button's texts stop 8 above its bottom, which raises their middle by
        // FaceLift, and the coin is raised by the same 4. The coin ends at 22 + 58 = 80, where the
        // cost begins.
        return row.Add(
            new MusicUIItem
            {
                albumIcon = album,
                musicName = row.Value("", (TextStyle.Strong with { Size = 44 }).Left.OneLine)
                    .TopBand(16, 64, TextLeft, TextRight),
                singerName = row.Value("", TextStyle.Caption.Left.OneLine).TopBand(76, 48, TextLeft, TextRight),
                difficulty = difficulty.Caption,
                difficultyBg = difficulty.Ground,
                stars = stars.StarRow(BadgeHeight - 2),
                lockImg = padlock,
                Liked = like.Add<Button>().WithSound(),
                likedImg = like.Icon(null, HeartSize),
                likeAnim = like.Icon(SongTabParts.Art("liked"), HeartSize, Color.Clear),
                playGame = playButton,
                playText = play.Text("Play", caption).Stretch(left: 20, right: 20, bottom: 2 * FaceLift),
                coinImg = play.Icon(Icons.Coin, 58).At(Anchor.Left, 22, FaceLift),
                costText = play.Value("", caption.OneLine).Stretch(left: 80, right: 22, bottom: 2 * FaceLift),
                tryPlay = cover.Add(new Button { Feedback = Feedback.Shade }),
                tryPlayImg = invitation,
                loadingText = Loading(row),
                playingObj = bars,
                playingObj2 = highlight,
                playingAnim = row.Add(new Animator(Dance(bars))),
            }
        );
    }

    private static Node CoverPlace(Node node) => node.At(Anchor.Left, Inset).Sized(CoverSize, CoverSize);

    /// <summary>A locked song's cover lies in the dusk, behind a padlock.</summary>
    private static Node Padlock(Node cover)
    {
        // The dusk is returned, not the seal, so switching the returned node switches the padlock
        // inside it too.
        var dusk = cover.Pill(Theme.Night.WithAlpha(0.1f), CoverRadius).Named("Locked").Node;
        var seal = dusk.Pill(Theme.Night).At(Anchor.TopLeft, -6, 6).Sized(68, 68);
        seal.Node.Icon(SongTabParts.Art("padlock"), 48);
        return dusk;
    }

    private static Node Invitation(Node cover)
    {
        var mark = cover.Pill(Theme.Night.WithAlpha(0.65f)).At(Anchor.BottomRight, -8, 8).Sized(56, 56).Node;
        mark.Icon(Icons.Speaker, 34);
        return mark;
    }

    private static Node Highlight(Node row)
    {
        var frame = row.Pill(Color.White, Theme.CardRadius).Named("Heard");
        (frame.Fill, frame.OutlineColor, frame.OutlineWidth) = (Theme.Lilac.WithAlpha(0.14f), Theme.Mint, 4);
        // Darkens the cover inside the highlight, so that the white bars show up on a bright
        // picture.
        CoverPlace(frame.Node.Pill(Theme.Night.WithAlpha(0.42f), CoverRadius).Node);
        return frame.Node;
    }

    private static Node Loading(Node row)
    {
        var loading = row.AddChild("Loading").Stretch();
        // The spinner sits in the middle of the cover, while the pill below takes the place of the
        // badges: it spans 216 to 574, around their 220 to 562.
        CoverPlace(loading.AddChild()).Spinner(84);

        // It covers the difficulty and the stars for as long as it lasts.
        loading
            .Pill(Theme.Night)
            .At(Anchor.BottomLeft, TextLeft - 4, BadgeBottom - 3)
            .Sized(BadgeWidth + 3 * BadgeHeight + 32, BadgeHeight + 6)
            .Node.Text("PreviewLoading", TextStyle.Badge.In(Theme.Mint));
        return loading;
    }

    /// <summary>
    /// One bar for each period. The 2 in the offset is the middle index of five, giving -48, -24,
    /// 0, 24 and 48; another number of periods needs another middle.
    /// </summary>
    private static Node[] Bars(Node cover) =>
        [.. BarPeriods.Select((_, i) => cover.Pill(Color.White).At(Anchor.Center, (i - 2) * 24).Sized(14, 40).Node)];

    private static AnimationClip Dance(Node[] bars)
    {
        const float low = 22;
        const float high = 88;
        var dance = new AnimationClip("Dance") { Loop = true };
        // The longest period, 1.2 s, is the loop. The others fit into it 2, 3, 4 and 2 times, so
        // each sine ends where it began.
        var length = BarPeriods.Max();
        // The keys run in a straight line from 0 to the length, so the callback receives the
        // elapsed seconds themselves. The sine is brought into 0 to 1 and then into heights from
        // 22 to 88. Adding bar.X shifts the phase, so bars with the same period, such as the first
        // and the last, don't move together.
        foreach (var (bar, period) in bars.Zip(BarPeriods))
            dance.Value(
                time => bar.Height = float.Lerp(low, high, 0.5f + 0.5f * MathF.Sin(MathF.Tau * time / period + bar.X)),
                (0, 0),
                (length, length, Ease.Linear)
            );
        return dance;
    }
}
