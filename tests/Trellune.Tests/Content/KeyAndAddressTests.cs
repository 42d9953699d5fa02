/*
 * Gathers names of texts and assets and checks that each has its row, asset or file. Names spelled
 * out in code are found by regular expressions over the source text, in two steps: the first
 * argument of each wanted call, then the string literals inside it. An argument with a plus sign
 * is dropped, as its literals are only pieces of a name. Names that the code composes or reads as
 * data are gathered from the tables, the catalogue, the templates and the address lists instead.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;
using Trellune.Templates;

namespace Trellune.Tests;

/// <summary>Texts and assets are asked for by name, so a slip shows only in the state that needs it, however rare.</summary>
public sealed class KeyAndAddressTests
{
    /// <summary>
    /// Passes over a quote that follows $ or a word character, so "GenreHint" is taken but
    /// $"Save{trouble}" is not.
    /// </summary>
    private const string Literal = """(?<![$\w])"(?<name>[^"\n]+)" """;

    /// <summary>A call's first argument, up to a comma or bracket that is not its own.</summary>
    private const string FirstArgument = """\(\s*(?<argument>("[^"\n]*"|[^"(),]|\([^()]*\))*)""";

    /// <summary>
    /// Static, so the sources are read once for the class and not again for each test.
    /// </summary>
    private static readonly string[] Sources =
    [
        .. Directory
            .EnumerateFiles(Path.Combine(Repository.Content, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText),
    ];

    [Fact]
    public void Every_key_that_the_code_spells_out_has_a_row()
    {
        using var world = new TestWorld();

        // These are the calls whose first argument is a key. Show(isOpen ? "A" : "B", 3) would
        // yield both A and B.
        var keys = NamesPassedTo(
            @"GetValueToKey|SettingKey|ToastMgr\.Instance\.Show|\.(Keyed)?Text|\.TextButton|\.Title|\.Message|\.Ribbon"
        );

        // Guards the search itself: a pattern that no longer matched would leave nothing to check,
        // and the test would pass.
        Assert.Superset(new HashSet<string> { "ChartUnreadable", "ResultLost", "GenreHint" }, keys);
        Assert.All(keys, AssertHasRow);
    }

    [Fact]
    public void Every_asset_that_the_code_spells_out_exists()
    {
        using var game = TestGame.Bare();

        var addresses = NamesPassedTo(@"(Assets\.(Load|LoadAsync|Resource)|LoadAsset(Async)?)<[\w\[\]]+>");
        // Addresses kept in constants never appear as literals in a call, so they are found by how
        // the constant's name ends.
        addresses.UnionWith(
            Matches(Sources, """const string (\w*Address|\w*Resource|Default\w*Cover) = "(?<name>[^"]+)" """)
        );
        // These calls give only the sprite's name, so the atlas is put around it: common_btn_ls02
        // becomes Atlas/MusicItem[common_btn_ls02].
        addresses.UnionWith(NamesPassedTo("AtlasSprite").Select(name => $"Atlas/MusicItem[{name}]"));
        addresses.UnionWith(typeof(ViewNames).GetFields().Select(field => field.GetValue(null)).OfType<string>());
        // Made a list because two asserts walk it, and each walk would search all the sources
        // again.
        var files = Matches(Sources, """(?<!\$)"(?<name>pictures/[^"]+\.svg)" """).ToList();

        Assert.Superset(new HashSet<string> { "Atlas/Icon[star]", "Atlas/MusicItem[common_btn_ls02]" }, addresses);
        Assert.All(addresses, AssertHasAsset);
        Assert.NotEmpty(files);
        // The sprite is ignored; a picture fails the test by the exception that loading it throws.
        Assert.All(files, file => Assets.Sprite(file));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Tav")]
    public void Every_name_that_comes_from_a_table_or_the_catalogue_exists(string? channel)
    {
        using var game = TestGame.Bare(new() { Channel = channel });
        var (tables, songs) = (TableHelper.AllTables, game.Manager.musicCenter);

        // The interpolated entries must follow the way the game composes its keys, since the
        // source search skips such strings. SaveTrouble.None is left out, so no row named SaveNone
        // is needed.
        string[] keys =
        [
            .. tables.SkinInfo.Data.Select(skin => skin.SkinName),
            .. tables.PVPConfig.Data.Select(tier => tier.Name),
            .. tables.ShopInfos.Data.SelectMany(product => new[] { product.GroupName, product.Desc }),
            .. songs.TagList,
            .. songs.GetTags("genre")!,
            .. songs.GetTags("language")!,
            .. GenreArt.Tags,
            .. Enum.GetValues<SaveTrouble>().Except([SaveTrouble.None]).Select(trouble => $"Save{trouble}"),
            .. new[] { ShopItem.CoinGroup, ShopItem.FragmentGroup }.Select(group => $"LackOf{group}Title"),
            .. Assets.Resources<Sprite>(Flags.loadPath).Select(flag => flag.Name),
        ];
        // A tier with Id 3 asks for Atlas/Cup[cup3].
        string[] addresses =
        [
            .. tables.ShopInfos.Data.Select(product => product.IconName),
            .. tables.PVPConfig.Data.Select(tier => $"Atlas/Cup[cup{tier.Id}]"),
            .. tables.SkinInfo.Data.Select(skin => $"{skin.Name}缩略图"),
        ];

        Assert.All(keys, AssertHasRow);
        Assert.All(addresses, AssertHasAsset);
    }

    [Fact]
    public void Every_template_builds_and_its_hidden_texts_have_rows_too()
    {
        using var game = TestGame.Bare();

        // Walks each template's whole tree, whether or not a node is active. A node without a
        // SetTextStr gives an empty key, which is filtered out. The list keeps the second assert
        // from building the templates again.
        var keys = TemplateCatalogue
            .Addresses.SelectMany(address => KeysIn(Assets.Instantiate(address)!))
            .Where(key => key.Length > 0)
            .ToList();

        Assert.Contains("SearchComingSoon", keys);
        Assert.All(keys, AssertHasRow);

        static IEnumerable<string> KeysIn(Node node) =>
            node.Children.SelectMany(KeysIn).Append(node.Get<SetTextStr>()?.GetKey ?? "");
    }

    [Fact]
    public void Every_listed_address_has_its_file()
    {
        // Each file in the folder is a JSON array, whose entries name a file relative to the
        // content folder.
        var files = Directory
            .EnumerateFiles(Path.Combine(Repository.Content, "addresses"))
            .SelectMany(list => JsonNode.Parse(File.ReadAllText(list))!.AsArray())
            .Select(entry => (string)entry!["file"]!);

        Assert.All(files, file => Assert.True(File.Exists(Path.Combine(Repository.Content, file))));
    }

    private static void AssertHasRow(string key) => Assert.True(TableHelper.AllTables.language.Has("name", key));

    private static void AssertHasAsset(string address) => Assert.True(Assets.Has(address));

    /// <summary>The whole string literals in the first arguments of the calls that match a pattern.</summary>
    private static HashSet<string> NamesPassedTo(string calls) =>
        [
            .. Matches(
                Matches(Sources, $"({calls}){FirstArgument}", "argument").Where(argument => !argument.Contains('+')),
                Literal
            ),
        ];

    /// <summary>
    /// Lazy: the search runs anew whenever the result is walked.
    /// </summary>
    private static IEnumerable<string> Matches(IEnumerable<string> texts, string pattern, string group = "name")
    {
        // A raw string literal can't end in a quote next to its closing quotes, so such patterns
        // carry a space at the end, which must go before matching.
        var regex = new Regex(pattern.TrimEnd());
        return texts.SelectMany(text => regex.Matches(text)).Select(match => match.Groups[group].Value);
    }
}
