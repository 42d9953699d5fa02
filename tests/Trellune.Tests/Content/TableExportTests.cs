using Trellune.ContentTool;

namespace Trellune.Tests;

public sealed class TableExportTests
{
    private const string Texts =
        "key|Chinese|English|Portuguese|Spanish|Vietnamese|German|Italian|French|Turkish|Thai|Russian\n";

    [Fact]
    public void The_export_is_up_to_date()
    {
        foreach (var (file, bytes) in new TableExport(Repository.Content).Build())
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(Repository.Content, file)).SequenceEqual(bytes),
                $"content/{file} is stale. Run: dotnet run --project tools/Trellune.ContentTool -- tables"
            );
        }
    }

    [Theory]
    [InlineData("texts/zz.tsv", Texts + "Hi|a|b|c|d|e|f|g|h|i|j", 2, "Russian is missing")]
    [InlineData("texts/zz.tsv", Texts + "\n# note\nHi|a|b|c| |e|f|g|h|i|j|k", 4, "Spanish is missing")]
    [InlineData("texts/zz.tsv", Texts + "Hi|a|b|c|d|e|f|g|h|i|j|k|l", 2, "13 cells")]
    [InlineData("texts/zz.tsv", Texts + "DE|a|b|c|d|e|f|g|h|i|j|k", 2, "countries.tsv")]
    [InlineData("texts/zz.tsv", Texts + "Hi|{0}|{0}|{0}|{0}|{0}|{1}|{0}|{0}|{0}|{0}|{0}", 2, "German has")]
    [InlineData("texts/zz.tsv", "key|English|Chinese", 1, "columns must be")]
    [InlineData("tables/skins.tsv", "Id|Colour", 1, "unknown column Colour")]
    [InlineData("tables/skins.tsv", "Id|Discount\n1|0,8", 2, "column Discount")]
    [InlineData("tables/skins.tsv", "Id|Name\n1|A\n1|B", 3, "\"1\" is repeated")]
    [InlineData("tables/shop.tsv", "ID|Vector2Array\n1|1001:5,1003", 2, "column Vector2Array")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, int line, string problem)
    {
        using var content = CopyOfSources();
        File.WriteAllText(content[file], text.Replace('|', '\t'));

        var error = Assert.Throws<ContentException>(() => new TableExport(content.Path).Build());

        Assert.Contains($"{Path.GetFileName(file)}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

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
