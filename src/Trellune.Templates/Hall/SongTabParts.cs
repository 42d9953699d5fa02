/*
 * Holds the parts that the song list and the search have in common, so that the two pages look
 * alike. Tag builds a single tag button, while TagBar and SongRows turn a given node into the
 * window of a list whose cells have the size of a tag or of a MusicItemTemplate row.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>What the song list and the search are both made of.</summary>
public static class SongTabParts
{
    public const float TagBarHeight = 108;

    private static readonly Vector2 TagSize = new(268, 80);

    /// <summary>
    /// The name goes in without folder or extension: "staves" becomes pictures/hall/staves.svg.
    /// </summary>
    public static Sprite Art(string name) => Assets.Sprite($"pictures/hall/{name}.svg");

    [Address(SongTab.TagAddress)]
    public static MusicTagBtn Tag()
    {
        var tag = new Node().Sized(TagSize.X, TagSize.Y);
        var ground = tag.Pill();
        (ground.Color, ground.Fill, ground.OutlineColor, ground.OutlineWidth) = (Color.White, Theme.Well, Theme.Rim, 2);
        // Lies over the ground and under the caption, so showing or hiding it changes the tag's
        // look and leaves the text readable.
        var selected = tag.Pill(Theme.VioletFill);
        (selected.OutlineColor, selected.OutlineWidth) = (Theme.Lilac, Theme.RimWidth);
        var caption = tag.KeyedText("", TextStyle.Strong with { Size = 36 }).Stretch(left: 14, right: 14);
        return tag.Add(
            new MusicTagBtn
            {
                button = tag.Add<Button>().WithSound(),
                setTextStr = caption,
                img = selected,
                text = caption.Node.Require<Label>(),
            }
        );
    }

    /// <summary>Lines of music that drift across the sky, a distance below the top.</summary>
    public static Node Staves(this Node content, float top) =>
        content.Picture(Art("staves")).At(Anchor.Top, y: -top).Node;

    /// <summary>Makes a node of <see cref="TagBarHeight"/> the window of a row of tags.</summary>
    public static UIList TagBar(this Node window)
    {
        // (108 - 80) / 2 = 14, used above, below and between the tags, so that one row fills the
        // bar's height exactly.
        var margin = (TagBarHeight - TagSize.Y) / 2;
        return window
            .Scroller(horizontal: true)
            .Content.At(Anchor.TopLeft)
            .Add(
                new UIList
                {
                    ViewPort = window,
                    CellSize = TagSize,
                    Spacing = new Vector2(margin),
                    Padding = new Padding(Theme.Margin, Theme.Margin, margin, margin),
                }
            );
    }

    /// <summary>
    /// The cell size is the row template's own, so a change of the row's height carries over to
    /// both pages.
    /// </summary>
    public static UIList SongRows(this Node window) =>
        window.RecyclingList(MusicItemTemplate.Size, gap: 20).MeltingIntoSky(Anchor.Top);
}
