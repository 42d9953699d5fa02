using System.Globalization;
using System.Reflection;

namespace Trellune.ContentTool;

/// <summary>A row, and the line that it was written on; a derived row has none.</summary>
internal sealed record SourceRow(object Value, SheetLine? Line = null);

/// <summary>
/// Turns a sheet into rows of the game's own row types, so that a source cannot drift from what the
/// game reads. Commas part the items of an array, colons the fields of a record.
/// </summary>
internal static class RowReader
{
    public static List<SourceRow> Read<T>(string path)
        where T : new()
    {
        var sheet = Sheet.Read(path);
        var columns = sheet
            .Header.Cells.Select(name =>
                Fields(typeof(T)).FirstOrDefault(field => field.Name == name)
                ?? throw sheet.Header.Error($"unknown column {name}")
            )
            .ToList();
        return [.. sheet.Rows.Select(line => new SourceRow(Fill(new T(), columns, line), line))];
    }

    /// <summary>Sets the given fields of a row from the line's cells, in order.</summary>
    public static object Fill(object row, IEnumerable<PropertyInfo> columns, SheetLine line)
    {
        foreach (var (column, cell) in columns.Zip(line.Cells))
        {
            try
            {
                column.SetValue(row, Parse(column.PropertyType, cell));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw line.Error($"\"{cell}\" does not fit the column {column.Name}");
            }
        }
        return row;
    }

    private static object Parse(Type type, string text)
    {
        if (type == typeof(string))
            return text;
        // A float would take "0,8" for 8, its comma read as a thousands separator.
        if (type.IsPrimitive)
            return text.Contains(',')
                ? throw new FormatException()
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        return type.IsArray ? ParseArray(type.GetElementType()!, text) : ParseRecord(type, text);
    }

    private static Array ParseArray(Type itemType, string text)
    {
        var items = text.Split(',', StringSplitOptions.TrimEntries);
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(Parse(itemType, items[i]), i);
        return array;
    }

    private static object ParseRecord(Type type, string text)
    {
        var fields = Fields(type);
        var parts = fields.Length == 1 ? [text] : text.Split(':');
        if (parts.Length != fields.Length)
            throw new FormatException();

        var record = Activator.CreateInstance(type)!;
        foreach (var (field, part) in fields.Zip(parts))
            field.SetValue(record, Parse(field.PropertyType, part));
        return record;
    }

    private static PropertyInfo[] Fields(Type type) =>
        [.. type.GetProperties().Where(field => field.CanWrite).OrderBy(field => field.MetadataToken)];
}
