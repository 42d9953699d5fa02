/*
 * Reads the text sheets in order of file name and joins their lines into one list of rows, each
 * with a column per language. Before a line becomes a row, its translations must hold the same
 * placeholders as its English text.
 */
using System.Text.RegularExpressions;
using Trellune.Foundation;

namespace Trellune.ContentTool;

/// <summary>Gathers the files of <c>content/texts</c> into the rows of the table "language".</summary>
internal static partial class TextSheets
{
    /// <summary>
    /// Enum names come in order of value. The header check, the columns filled and the lookup of
    /// the English cell all rely on this order, so a new language needs a column at its place in
    /// every sheet.
    /// </summary>
    private static readonly string[] Languages = Enum.GetNames<EnumLanguageType>();

    public static List<SourceRow> Read(string folder)
    {
        var columns = Languages
            .Prepend(nameof(TableLanguage.Name))
            .Select(name => typeof(TableLanguage).GetProperty(name)!)
            .ToList();
        var rows = new List<SourceRow>();
        // Ids run on across the files, so a fixed order keeps them the same on every machine.
        foreach (var path in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var sheet = Sheet.Read(path);
            if (!sheet.Header.Cells.SequenceEqual(Languages.Prepend("key")))
                throw sheet.Header.Error($"the columns must be key, {string.Join(", ", Languages)}");

            foreach (var line in sheet.Rows)
            {
                CheckPlaceholders(line);
                var row = new TableLanguage { Id = rows.Count + 1 };
                rows.Add(new(RowReader.Fill(row, columns, line), line));
            }
        }
        return rows;
    }

    private static void CheckPlaceholders(SheetLine line)
    {
        var texts = line.Cells[1..];
        var english = PlaceholdersOf(texts[(int)EnumLanguageType.English]);
        foreach (var (language, text) in Languages.Zip(texts))
        {
            var found = PlaceholdersOf(text);
            if (found != english)
                throw line.Error($"{language} has the placeholders [{found}], English [{english}]");
        }
    }

    /// <summary>
    /// Repeats and order do not count: "{1} of {0}" and "{0}, {0}, {1}" both give "{0} {1}". A
    /// format does: "{0:N0}" differs from "{0}".
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Join(
            ' ',
            Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)
        );

    /// <summary>A format argument, an inline icon, or the price that the store's own replaces.</summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|<sprite [^>]*>|\$5\.99")]
    private static partial Regex Placeholder();
}
