/*
 * Checks the export of the design tables from their tab-separated sources. One test builds it in
 * memory and compares it byte for byte with the files in the content folder. The other plants a
 * mistake in a copy of the sources and expects a ContentException that names file and line. The
 * cases write "|" for a tab so that the columns can be seen, and the test swaps it before saving.
 */
using Trellune.ContentTool;
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class TableExportTests
{
    [Fact]
    public void The_export_is_up_to_date()
    {
        // Build hands back the names and bytes, so a stale file is reported here and not
        // overwritten.
        foreach (var (file, bytes) in new TableExport(Repository.Content).Build())
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(Repository.Content, file)).SequenceEqual(bytes),
                $"content/{file} is stale. Run: dotnet run --project tools/Trellune.ContentTool -- tables"
            );
        }
    }

    /// <summary>Mistakes in a file of texts, whose columns are the game's languages.</summary>
    public static TheoryData<string, string, int, string> TextMistakes()
    {
        // Taken from the enum so that the header and the cell counts follow when a language is
        // added.
        var languages = Enum.GetNames<EnumLanguageType>();
        var header = $"key|{string.Join('|', languages)}\n";
        var (spanish, german) = (Array.IndexOf(languages, "Spanish"), Array.IndexOf(languages, "German"));
        return new()
        {
            { TextFile, header + Row("Hi", languages.Length - 1), 2, $"{languages[^1]} is missing" },
            {
                TextFile,
                header + "\n# note\n" + Row("Hi", languages.Length, i => i == spanish ? " " : "a"),
                4,
                "Spanish is missing"
            },
            { TextFile, header + Row("Hi", languages.Length + 1), 2, $"{languages.Length + 2} cells" },
            { TextFile, header + Row("DE", languages.Length), 2, "countries.tsv" },
            { TextFile, header + Row("Hi", languages.Length, i => i == german ? "{1}" : "{0}"), 2, "German has" },
            { TextFile, "key|English|Chinese", 1, "columns must be" },
        };

        // Builds a key and the given number of texts: "a", "b" and so on, or whatever cell returns
        // for the language at that index.
        static string Row(string key, int cells, Func<int, string>? cell = null) =>
            key
            + string.Concat(Enumerable.Range(0, cells).Select(i => "|" + (cell?.Invoke(i) ?? $"{(char)('a' + i)}")));
    }

    private const string TextFile = "texts/zz.tsv";

    [Theory]
    [MemberData(nameof(TextMistakes))]
    [InlineData("tables/skins.tsv", "Id|Colour", 1, "unknown column Colour")]
    [InlineData("tables/skins.tsv", "Id|Discount\n1|0,8", 2, "column Discount")]
    [InlineData("tables/skins.tsv", "Id|Name\n1|A\n1|B", 3, "\"1\" is repeated")]
    [InlineData("tables/shop.tsv", "ID|Vector2Array\n1|1001:5,1003", 2, "column Vector2Array")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, int line, string problem)
    {
        // Works on a copy, so the repository's own sources stay as they are.
        using var content = CopyOfSources();
        // Creates the file or replaces it whole, so line numbers count from the start of the
        // case's text.
        File.WriteAllText(content[file], text.Replace('|', '\t'));

        var error = Assert.Throws<ContentException>(() => new TableExport(content.Path).Build());

        Assert.Contains($"{Path.GetFileName(file)}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Keeps the subfolders, since the export and the cases name files by their path below the
    /// content folder. File.Copy does not make missing folders, so each is created first; doing so
    /// again for the next file is harmless.
    /// </summary>
    private static TempFolder CopyOfSources()
    {
        var copy = new TempFolder();
        foreach (var source in Directory.GetFiles(Repository.Content, "*.tsv", SearchOption.AllDirectories))
        {
            var target = copy[Path.GetRelativePath(Repository.Content, source)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        return copy;
    }
}
