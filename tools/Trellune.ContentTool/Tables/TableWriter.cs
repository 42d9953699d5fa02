using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Trellune.ContentTool;

/// <summary>Writes tables with their indexes as one JSON text, a row to a line to keep diffs readable.</summary>
internal sealed class TableWriter
{
    private static readonly string[] IndexedColumns = ["id", "name"];
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<string> tables = [];

    /// <summary>Adds a table; by default it is indexed by "id" and "name".</summary>
    public void Add(string name, IReadOnlyList<SourceRow> rows, string[]? indexed = null)
    {
        var data = string.Join(",\n", rows.Select(row => Json(row.Value)));
        var intKeys = Indexes<int>(rows, indexed ?? IndexedColumns);
        var stringKeys = Indexes<string>(rows, indexed ?? IndexedColumns);
        tables.Add($"\"{name}\":{{\"Data\":[\n{data}\n],\n\"IntKeys\":{intKeys},\n\"StringKeys\":{stringKeys}}}");
    }

    public override string ToString() => $"{{\n{string.Join(",\n", tables)}\n}}\n";

    /// <summary>The indexes of those of the columns whose keys are of the given type.</summary>
    private static string Indexes<TKey>(IReadOnlyList<SourceRow> rows, string[] columns)
        where TKey : notnull
    {
        var indexes = new OrderedDictionary<string, OrderedDictionary<TKey, int>>();
        foreach (var column in columns)
        foreach (var (position, row) in rows.Index())
        {
            if (Cell(row, column) is not TKey key)
                continue;

            indexes.TryAdd(column, []);
            if (!indexes[column].TryAdd(key, position))
            {
                var problem = $"the key \"{key}\" is repeated";
                var first = rows[indexes[column][key]].Line;
                throw row.Line?.Error($"{problem}; it is first at {first}") ?? new ContentException(problem);
            }
        }
        return Json(indexes);
    }

    private static object? Cell(SourceRow row, string column) =>
        row
            .Value.GetType()
            .GetProperty(column, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            ?.GetValue(row.Value);

    private static string Json(object value) => JsonSerializer.Serialize(value, Options);
}
