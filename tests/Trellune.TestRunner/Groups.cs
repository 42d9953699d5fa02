namespace Trellune.TestRunner;

/// <summary>
/// What a process is given to run: a whole class, one test of a class too long to keep whole, or one case of a theory
/// too long to keep whole.
/// </summary>
/// <param name="Name">The class, the test or the case, by its full name.</param>
/// <param name="Filter">The part of a `dotnet test` filter that chooses it.</param>
/// <param name="Tests">
/// The tests that it stands for, by the names in <see cref="TestClass.Tests"/>; none for a case, as a test whose
/// cases are shared out runs in several processes.
/// </param>
public sealed record Unit(string Name, string Filter, IReadOnlyList<string> Tests, double Seconds)
{
    public static Unit Class(TestClass type, double seconds) =>
        new(type.Name, $"FullyQualifiedName~{Escape(type.Name)}.", type.Tests, seconds);

    public static Unit Test(string test, double seconds) =>
        new(test, $"FullyQualifiedName={Escape(test)}", [test], seconds);

    public static Unit Case(string name, double seconds) => new(name, $"DisplayName={Escape(name)}", [], seconds);

    /// <summary>The cases of a test that are not among those shared out: those that came after the timings.</summary>
    public static Unit OtherCases(string test, IEnumerable<string> cases) =>
        new(
            test,
            $"(FullyQualifiedName={Escape(test)}{string.Concat(cases.Select(name => $"&DisplayName!={Escape(name)}"))})",
            [],
            0
        );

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
    /// A class longer than this share of a process's time is split into its tests, and such a test into its cases,
    /// so that none sets the length of the run. Smaller ones stay whole: each process that runs part of a class pays
    /// for its fixtures again.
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
        // A theory's cases are timed each by its own name: the test's name and its arguments in brackets.
        var cases = timings
            .Keys.Where(name => name.Contains('('))
            .GroupBy(name => name[..name.IndexOf('(')])
            .ToDictionary(test => test.Key, test => test.Order(StringComparer.Ordinal).ToList());
        double Seconds(string test) =>
            cases.TryGetValue(test, out var known)
                ? known.Sum(name => timings[name])
                : timings.GetValueOrDefault(test, UnknownSeconds);

        var total = classes.Sum(type => type.Tests.Sum(Seconds));
        var longest = total / Math.Max(1, count) * SplitShare;
        List<Unit> units = [];
        foreach (var type in classes)
        {
            if (type.Tests.Sum(Seconds) is var seconds && seconds <= longest)
            {
                units.Add(Unit.Class(type, seconds));
                continue;
            }
            foreach (var test in type.Tests)
            {
                if (Seconds(test) <= longest || !cases.TryGetValue(test, out var known) || known.Count < 2)
                {
                    units.Add(Unit.Test(test, Seconds(test)));
                    continue;
                }
                units.AddRange(known.Select(name => Unit.Case(name, timings[name])));
                units.Add(Unit.OtherCases(test, known));
            }
        }
        return units;
    }
}
