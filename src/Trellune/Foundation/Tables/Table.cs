namespace Trellune.Foundation;

/// <summary>
/// Rows, and the indexes that were exported with them. A look-up throws
/// <see cref="KeyNotFoundException"/> exactly when <c>Has</c> is false.
/// </summary>
public abstract class Table<T> : ITable<T>
    where T : ITableValue
{
    public T[] Data { get; set; } = [];

    /// <summary>Column name, then key, to a position in <see cref="Data"/>.</summary>
    public Dictionary<string, Dictionary<int, int>> IntKeys { get; set; } = [];

    /// <inheritdoc cref="IntKeys"/>
    public Dictionary<string, Dictionary<string, int>> StringKeys { get; set; } = [];

    bool ITable.IsWhole => Data is [_, ..] && Data.All(row => row is not null) && Fits(IntKeys) && Fits(StringKeys);

    public T this[string column, string key] => GetValue(column, key);

    public T this[string column, int key] => GetValue(column, key);

    public bool Has(string column, string key) =>
        StringKeys.TryGetValue(column, out var index) && index.ContainsKey(key);

    public bool Has(string column, int key) => IntKeys.TryGetValue(column, out var index) && index.ContainsKey(key);

    public T GetValue(string column, string key) => Data[StringKeys[column][key]];

    public T GetValue(string column, int key) => Data[IntKeys[column][key]];

    public ITableValue Get(string column, string key) => GetValue(column, key);

    public ITableValue Get(string column, int key) => GetValue(column, key);

    private bool Fits<TKey>(Dictionary<string, Dictionary<TKey, int>>? indexes)
        where TKey : notnull =>
        indexes?.Values.All(index => index?.Values.All(row => row >= 0 && row < Data.Length) == true) == true;
}
