/*
 * Builds the search page: a title, the search field with its back button, and below them two areas
 * that share one space. One is the overview, a scroller with a shelf of genres and a shelf of
 * languages; the other is the tag bar with the song rows. Both are built at once, each part under
 * its own CanvasGroup, so that SearchView can switch between them. Shelf prepares an empty grid
 * and passes GenreTile or LanguageTile on to a TagShelf as the maker of its buttons.
 */
using System.Collections.Frozen;
using Trellune.Screens;

namespace Trellune.Templates;

public static class SearchViewTemplate
{
    /// <summary>
    /// The field's left side when it is wide, taken from SearchView so that the title, the shelves
    /// and the back button line up with it.
    /// </summary>
    private const float Side = SearchView.WideFieldLeft;
    private const float FieldTop = 296;
    private const float FieldHeight = 108;
    /// <summary>
    /// 296 + 108 + 18 = 422 from the top. The overview and the tag bar both begin here.
    /// </summary>
    private const float BelowField = FieldTop + FieldHeight + 18;
    private const float TileGap = 20;

    /// <summary>
    /// The height follows from the pictures' aspect, so they fill a tile without being distorted.
    /// </summary>
    private static readonly Vector2 GenreSize = new(480, 480 / GenreArt.Aspect);
    private static readonly Vector2 LanguageSize = new(480, 124);

    /// <summary>
    /// From a language's tag to the file name of its flag. The lookup is exact, case included; a
    /// tag that is missing here gets an icon in LanguageTile.
    /// </summary>
    private static readonly FrozenDictionary<string, string> Flags = new Dictionary<string, string>
    {
        ["English"] = "GB",
        ["Chinese"] = "CN",
        ["Japanese"] = "JP",
        ["Spanish"] = "ES",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Russian"] = "RU",
    }.ToFrozenDictionary();

    [Address(ViewNames.Search)]
    public static SearchView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var content = screen.AddChild("Content").Stretch();
                var staves = content.Staves(top: -20);
                content.Text("SearchTitle", TextStyle.Title.Left).TopBand(Theme.TopBarHeight + 16, 108, Side);

                var overview = content.AddChild("Overview").Stretch(top: BelowField, bottom: Theme.TabBarHeight - 16);
                var shelves = overview.Scroller().Content.MeltingIntoSky(Anchor.Top);
                shelves.Add(new ColumnLayout { Padding = new Insets(Side, 0, Side, 2 * Theme.Margin), Spacing = 8 });
                // Makes the column as tall as its shelves, which gives the scroller its length.
                // The shelves' grids grow in the same way.
                shelves.Add(new ContentFitter { FitsHeight = true });

                var tagBar = content.AddChild("Tags").TopBand(BelowField, SongTabParts.TagBarHeight);
                var rows = content.AddChild("Songs").Stretch(top: SearchView.TagListTop);
                var noResult = Notice(rows, Icons.Search, SearchView.HintKey);
                // The entries run in order, so the genres' shelf comes before the languages' in
                // the column. The back button and the field are added last and lie over the rest
                // of the content.
                return new SearchView
                {
                    content = content,
                    bgDeco = staves,
                    songTagGroup = overview.Add<CanvasGroup>(),
                    songTagContent = shelves,
                    genres = Shelf(shelves, "SearchGenres", GenreSize, GenreTile),
                    languages = Shelf(shelves, "SearchLanguages", LanguageSize, LanguageTile),
                    navigationGroup = tagBar.Add<CanvasGroup>(),
                    uiList_tagPanel = tagBar.TagBar(),
                    musicList = rows.Add<CanvasGroup>(),
                    uiList_musicList = rows.SongRows(),
                    NoResultImg = noResult,
                    NoResultText = noResult.GetInChildren<SetTextStr>()!,
                    comingSoon = Notice(rows, Icons.Clock, "SearchComingSoon"),
                    ReturnButton = Return(content),
                    SearchInputField = Field(content),
                };
            }
        );

    private static Node Notice(Node rows, Sprite icon, string key)
    {
        // Starts inactive, so neither notice shows until it is switched on. Each call makes its
        // own, both at the same place over the rows.
        var notice = rows.EmptyState(icon, key).At(Anchor.Top, y: -200);
        notice.Active = false;
        return notice;
    }

    /// <summary>
    /// The width ends 14 before the narrow field's left side, so the button fits into the room that
    /// the field gives up. It is 20 lower in height than the field, and the extra 10 from the top
    /// centres it on the field.
    /// </summary>
    private static Button Return(Node content) =>
        content
            .TextButton("SearchBack", ButtonStyle.Quiet, SearchView.NarrowFieldLeft - Side - 14, 88, Icons.Back)
            .WithSound(EnumSoundName.返回)
            .At(Anchor.TopLeft, Side, -FieldTop - 10);

    private static SearchInputField Field(Node content)
    {
        var (frame, text, placeholder) = content.FieldFrame("SearchPlaceholder", Icons.Search);
        frame.TopBand(FieldTop, FieldHeight, Side);
        // FieldFrame has already put a shape on the frame; here its outline is recoloured for this
        // page.
        frame.Require<Shape>().OutlineColor = Theme.Lilac.WithAlpha(0.5f);
        return frame.Add(new SearchInputField { Label = text, Placeholder = placeholder });
    }

    private static TagShelf Shelf(Node shelves, string titleKey, Vector2 tileSize, Func<string, Button> tile)
    {
        // Two tiles and the gap, 2 * 480 + 20 = 980. The heading has the same width, so its text
        // starts at the tiles' left edge.
        var width = 2 * tileSize.X + TileGap;
        shelves.AddChild("Heading").Sized(width, 96).Text(titleKey, TextStyle.Heading.Left);
        // The height of 0 is a start: the fitter below sets it from the rows of tiles once the
        // grid has some.
        var grid = shelves.AddChild(titleKey).Sized(width, 0);
        grid.Add(
            new GridLayout
            {
                CellSize = tileSize,
                Spacing = new Vector2(TileGap),
                Columns = 2,
                Alignment = Anchor.TopLeft,
            }
        );
        grid.Add(new ContentFitter { FitsHeight = true });
        return new TagShelf(grid, tile);
    }

    private static Button GenreTile(string tag)
    {
        var tile = new Node(tag).Sized(GenreSize.X, GenreSize.Y);
        // A genre without a picture gets a plain card with a note. The caption is added afterwards
        // in both cases, so that it lies on top.
        if (GenreArt.Of(tag) is { } art)
            tile.Picture(art).Stretch();
        else
            tile.Card().Node.Icon(Icons.Note, 120, Theme.Lilac);
        tile.GenreCaption(tag);
        return tile.Add<Button>().WithSound();
    }

    private static Button LanguageTile(string tag)
    {
        var tile = new Node(tag).Sized(LanguageSize.X, LanguageSize.Y);
        tile.Card().Shadow = null;
        // Three cases: "French" finds FR and shows that flag, "Instrumental" shows a note, and
        // another tag without a flag shows the globe.
        var picture = Flags.TryGetValue(tag, out var country)
            ? tile.Icon(Assets.Resource<Sprite>($"国旗/{country}"), 90)
            : tile.Icon(tag == "Instrumental" ? Icons.Note : Icons.Globe, 64, Theme.Gold);
        // Counted from the tile's middle, 76 - 240 = -164, which is 76 from its left side. Flags
        // of 90 and icons of 64 so share one centre line, and the text at 146 clears both.
        picture.At(Anchor.Center, 76 - LanguageSize.X / 2);
        tile.Text(tag, TextStyle.Strong.Left).Stretch(left: 146, right: Theme.Gap);
        return tile.Add<Button>().WithSound();
    }
}
