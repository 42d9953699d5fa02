/*
 * Builds a card of the new songs' carousel: a record with its cover, play button and number, and
 * below it the words. The two are separate branches under the card, because OffCentreFade fades
 * the words' group as the card leaves the middle, while the record stays visible.
 * MusicListViewTemplate reads the public measures to set its stage around the record.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class NewSongItemTemplate
{
    public const float Height = 500;
    /// <summary>
    /// With DiscY the record's top lies at 76 + 165 = 241, just inside the card's upper half of
    /// 250.
    /// </summary>
    public const float DiscSize = 330;

    /// <summary>The record's middle, above the card's.</summary>
    public const float DiscY = 76;

    private const float Width = 520;
    private const float AlbumSize = 236;
    private const float OrbitSize = DiscSize + 22;
    private const float BadgeHeight = 50;

    [Address(NewSongUIItem.Address)]
    public static NewSongUIItem Build()
    {
        var card = new Node().Sized(Width, Height);
        var disc = card.Icon(Assets.Sprite("pictures/common/record.svg"), DiscSize).At(Anchor.Center, y: DiscY).Node;
        var album = disc.AddChild("Album").Sized(AlbumSize, AlbumSize).Cover(Shape.Round);
        // Added after the album, so the sheen lies over the picture as well as the record.
        var sheen = disc.Icon(SongTabParts.Art("sheen"), DiscSize).Node;

        var words = card.AddChild("Words").Stretch();
        // The group is added first, since the fade requires it. Its alpha is 1 up to 200 from the
        // screen's middle, 0.5 at 300 and 0 from 400 on.
        words.Add(new OffCentreFade { Group = words.Add<CanvasGroup>() });
        var difficulty = words
            .AddChild("Difficulty")
            .At(Anchor.Bottom, -126, 4)
            .Sized(176, BadgeHeight)
            .DifficultyBadge();
        // Together with the badge the pill spans -214 to 214: the badge ends at -38 and the pill
        // begins at -22, so the pair is centred with 16 between.
        var clock = words.Pill().At(Anchor.Bottom, 96, 4).Sized(236, BadgeHeight).Node;
        clock.Icon(Icons.Clock, 34, Theme.Gold).At(Anchor.Left, 12);

        return card.Add(
            new NewSongUIItem
            {
                albumIcon = album,
                cover = sheen,
                ball = Orbit(disc),
                num = Number(disc),
                btnplay = disc.IconButton(Icons.Play, ButtonStyle.Primary, 112)
                    .WithSound(EnumSoundName.开始按钮)
                    .At(Anchor.BottomRight, 34, 8),
                musicName = words
                    .Value("", TextStyle.Heading.OneLine with { Size = 46, Raised = true })
                    .BottomBand(100, 64, 30),
                singerName = words.Value("", TextStyle.Caption.OneLine).BottomBand(58, 48, 30),
                difficulty = difficulty.Caption,
                difficultyBg = difficulty.Ground,
                time = clock.Value("", TextStyle.Badge.OneLine).Stretch(left: 48, right: 12),
            }
        );
    }

    private static Node Orbit(Node disc)
    {
        var orbit = disc.AddChild("Orbit").Sized(OrbitSize, OrbitSize);
        // The light sits on the left side of a box 22 wider than the record, so turning the
        // returned node carries it round a circle 11 outside the record's edge.
        var light = orbit.Glow(Theme.Sky, 64).At(Anchor.Center, -OrbitSize / 2);
        light.Node.Pill(Color.White).At(Anchor.Center).Sized(14, 14);
        return orbit;
    }

    private static Label Number(Node disc)
    {
        var sticker = disc.Pill(Theme.GoldFill).At(Anchor.BottomLeft, -8, 18).Sized(80, 80);
        (sticker.OutlineColor, sticker.OutlineWidth) = (Color.White.WithAlpha(0.6f), Theme.RimWidth);
        return sticker.Node.Value("", TextStyle.Strong.In(Theme.Ink).OneLine with { Size = 38 });
    }
}
