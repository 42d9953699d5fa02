namespace Trellune.Foundation;

/// <summary>Marks a type as a table's row.</summary>
public interface ITableValue;

/// <summary>A table of any row type.</summary>
public interface ITable
{
    /// <summary>It has rows, and every index leads to one of them.</summary>
    bool IsWhole { get; }

    bool Has(string column, string key);
    ITableValue Get(string column, string key);
    ITableValue Get(string column, int key);
}

public interface ITable<out T> : ITable
    where T : ITableValue
{
    T GetValue(string column, string key);
    T GetValue(string column, int key);
}
