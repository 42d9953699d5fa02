namespace Trellune.TestRunner;

public static class Groups
{
    /// <summary>A class that the timings don't know yet is taken to be this long, in seconds.</summary>
    private const double UnknownSeconds = 2;

    /// <summary>
    /// Shares the classes among at most <paramref name="count"/> groups of about the same length: the longest class
    /// first, each into the group that is shortest so far.
    /// </summary>
    public static List<List<string>> Balance(
        IReadOnlyList<string> classes,
        IReadOnlyDictionary<string, double> timings,
        int count
    )
    {
        var groups = Enumerable
            .Range(0, Math.Clamp(classes.Count, 1, count))
            .Select(_ => (Seconds: 0.0, Classes: new List<string>()))
            .ToList();
        foreach (
            var name in classes
                .OrderByDescending(name => timings.GetValueOrDefault(name, UnknownSeconds))
                .ThenBy(name => name, StringComparer.Ordinal)
        )
        {
            var shortest = groups.MinBy(group => group.Seconds);
            var index = groups.IndexOf(shortest);
            shortest.Classes.Add(name);
            groups[index] = (shortest.Seconds + timings.GetValueOrDefault(name, UnknownSeconds), shortest.Classes);
        }
        return groups.Select(group => group.Classes).Where(group => group.Count > 0).ToList();
    }
}
