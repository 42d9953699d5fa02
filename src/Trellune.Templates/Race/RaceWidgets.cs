/*
 * Holds the medal colours, the picture lookup and the small node builders that the race templates
 * share. The builders extend Node, so each adds its piece to the node it is called on and returns
 * the part the caller still has to place or fill.
 */
using System.Collections.Immutable;
using Trellune.Game;

namespace Trellune.Templates;

/// <summary>What the race's screens share.</summary>
internal static class RaceWidgets
{
    private const float FlagAspect = 1.5f;

    /// <summary>Gold, silver, bronze, and a plain fourth.</summary>
    public static readonly ImmutableArray<Color> Medals =
    [
        Theme.Gold,
        Color.Hex(0xD5DEF5),
        Color.Hex(0xF2A468),
        Theme.Lilac,
    ];

    /// <summary>
    /// Turns a bare name into an asset path, so "crown" loads pictures/race/crown.svg.
    /// </summary>
    public static Sprite Art(string name) => Assets.Sprite($"pictures/race/{name}.svg");

    extension(Node parent)
    {
        /// <summary>A round picture in a ring. Place <c>Ring</c>.</summary>
        public (Node Ring, RawImage Picture) Portrait(float size, Color ringColor, float ringWidth = 5)
        {
            // The ring is a filled disc and the picture lies on it, inset by ringWidth. At size
            // 124 and width 5 the picture is 114 across.
            var ring = parent.Pill(ringColor).Named("Portrait").At(Anchor.Center).Sized(size, size).Node;
            return (
                ring,
                ring.AddChild("Picture").Stretch(ringWidth, ringWidth, ringWidth, ringWidth).Cover(Shape.Round)
            );
        }

        // Shows the no-country flag until another is set. A width of 54 gives a height of 36.
        public Image Flag(float width) => parent.Picture(Flags.Of(Flags.NoCountry)!).Sized(width, width / FlagAspect);

        /// <summary>A line round the parent's edge.</summary>
        public Shape Frame(Color color, float radius, float width = 6)
        {
            var frame = parent.Pill(Color.White, radius).Named("Frame");
            (frame.Fill, frame.OutlineColor, frame.OutlineWidth) = (Color.Clear, color, width);
            return frame;
        }
    }
}
