/*
 * Follows links from static code, so that a row can reach another table without holding a
 * reference to the tables. Text keys pass through Follow, which turns a blank into null; number
 * keys go straight to GetTableValue, where 0 is looked up like any other.
 */
namespace Trellune.Foundation;

// A link is a cell that names a row of another table. A blank link leads to no row.
public sealed partial class AllTables
{
    /// <summary>
    /// Initialize sets the target, so a link followed before any tables are built throws here. The
    /// latest tables initialized win.
    /// </summary>
    private static AllTables LinkTarget =>
        TableState.Current.LinkTarget ?? throw new InvalidOperationException("未构建AllTable实例");

    public static ITableValue? GetLink(string table, string column, string? key) =>
        LinkTarget.Follow(table, column, key);

    public static ITableValue GetLink(string table, string column, int key) =>
        LinkTarget.GetTableValue(table, column, key);

    public static ITableValue?[] GetLink(string table, string column, string?[] keys) =>
        GetLink<ITableValue>(table, column, keys);

    public static ITableValue[] GetLink(string table, string column, int[] keys)
    {
        var tables = LinkTarget;
        return [.. keys.Select(key => tables.GetTableValue(table, column, key))];
    }

    /// <summary>
    /// A row of another type than T also comes back as null.
    /// </summary>
    public static T? GetLink<T>(string table, string column, string? key)
        where T : class, ITableValue => GetLink(table, column, key) as T;

    public static T? GetLink<T>(string table, string column, int key)
        where T : class, ITableValue => GetLink(table, column, key) as T;

    /// <summary>
    /// The result keeps the order and length of the keys: "a", "", "b" gives a row, null, a row.
    /// </summary>
    public static T?[] GetLink<T>(string table, string column, string?[] keys)
        where T : class, ITableValue
    {
        var tables = LinkTarget;
        return [.. keys.Select(key => tables.Follow(table, column, key) as T)];
    }

    public static T?[] GetLink<T>(string table, string column, int[] keys)
        where T : class, ITableValue => [.. GetLink(table, column, keys).Select(row => row as T)];

    private ITableValue? Follow(string table, string column, string? key) =>
        string.IsNullOrWhiteSpace(key) ? null : GetTableValue(table, column, key);
}
