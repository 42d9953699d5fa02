namespace Trellune.TestRunner;

/// <summary>What a process is given to run: a whole class, or one test of a class too long to keep whole.</summary>
/// <param name="Tests">The tests that it stands for, by the names in <see cref="TestClass.Tests"/>.</param>
public sealed record Unit(string Name, bool IsClass, IReadOnlyList<string> Tests, double Seconds)
{
    /// <summary>The part of a `dotnet test` filter that chooses it.</summary>
    public string Filter => IsClass ? $"FullyQualifiedName~{Escape(Name)}." : $"FullyQualifiedName={Escape(Name)}";

    /// <summary>Protects the characters that a test filter gives a meaning.</summary>
    private static string Escape(string value)
    {
        const string special = @"\()&|=!~";
        return string.Concat(value.Select(c => special.Contains(c) ? $"\\{c}" : c.ToString()));
    }
}

public static class Groups
{
    /// <summary>A test that the timings don't know yet is taken to be this long, in seconds.</summary>
    public const double UnknownSeconds = 1;

    /// <summary>
    /// A class longer than this share of a process's time is split into its tests, so that no class sets the length
    /// of the run. Smaller classes stay whole: each process that runs part of a class pays for its fixtures again.
    /// </summary>
    private const double SplitShare = 1.0 / 8;

    /// <summary>
    /// Shares the tests among at most <paramref name="count"/> groups of about the same length: the longest unit
    /// first, each into the group that is shortest so far.
    /// </summary>
    /// <param name="timings">Seconds by test, as in <see cref="TestClass.Tests"/>.</param>
    public static List<List<Unit>> Balance(
        IReadOnlyList<TestClass> classes,
        IReadOnlyDictionary<string, double> timings,
        int count
    )
    {
        var units = Units(classes, timings, count);
        var groups = Enumerable
            .Range(0, Math.Clamp(units.Count, 1, count))
            .Select(_ => (Seconds: 0.0, Units: new List<Unit>()))
            .ToList();
        foreach (
            var unit in units.OrderByDescending(unit => unit.Seconds).ThenBy(unit => unit.Name, StringComparer.Ordinal)
        )
        {
            var shortest = groups.MinBy(group => group.Seconds);
            var index = groups.IndexOf(shortest);
            shortest.Units.Add(unit);
            groups[index] = (shortest.Seconds + unit.Seconds, shortest.Units);
        }
        return groups.Select(group => group.Units).Where(group => group.Count > 0).ToList();
    }

    private static List<Unit> Units(
        IReadOnlyList<TestClass> classes,
        IReadOnlyDictionary<string, double> timings,
        int count
    )
    {
        double Seconds(string test) => timings.GetValueOrDefault(test, UnknownSeconds);
        var total = classes.Sum(type => type.Tests.Sum(Seconds));
        var longest = total / Math.Max(1, count) * SplitShare;
        return classes
            .SelectMany(type =>
                type.Tests.Sum(Seconds) is var seconds && seconds <= longest
                    ? [new Unit(type.Name, IsClass: true, type.Tests, seconds)]
                    : type.Tests.Select(test => new Unit(test, IsClass: false, [test], Seconds(test)))
            )
            .ToList();
    }
}
