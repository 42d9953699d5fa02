/*
 * Keeps entries in two generations: Find moves a hit from the older into the recent one, and a
 * full recent one pushes out whatever stayed in the older.
 */
namespace Trellune.Engine;

/// <summary>Keeps what was used lately: at least <paramref name="capacity"/> entries, at most twice that.</summary>
internal sealed class RecentCache<TKey, TValue>(int capacity)
    where TKey : notnull
    where TValue : class
{
    private Dictionary<TKey, TValue> recent = [];
    private Dictionary<TKey, TValue> older = [];

    public TValue? Find(TKey key)
    {
        if (recent.TryGetValue(key, out var value))
            return value;
        // Removed first, so that if Add drops the older entries, this value is not disposed with
        // them.
        return older.Remove(key, out value) ? Add(key, value) : null;
    }

    public TValue Add(TKey key, TValue value)
    {
        if (recent.Count >= capacity)
        {
            // The emptied dictionary becomes the recent one.
            Drop(older);
            (recent, older) = (older, recent);
        }
        return recent[key] = value;
    }

    public void Clear()
    {
        Drop(recent);
        Drop(older);
    }

    private static void Drop(Dictionary<TKey, TValue> entries)
    {
        foreach (var value in entries.Values)
            (value as IDisposable)?.Dispose();
        entries.Clear();
    }
}
