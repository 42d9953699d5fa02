using System.Globalization;
using System.Runtime.CompilerServices;

namespace Trellune.TestRunner;

/// <summary>
/// How long each test, or each case of a theory, took in whole runs, kept beside this file so that the processes are
/// filled evenly. <c>./test --write-timings</c> renews it.
/// </summary>
public static class Timings
{
    private const string FileName = "timings.tsv";

    /// <summary>
    /// Seconds by the name that a test shows: the class's full name, a dot and the method's name, and for a theory's
    /// case its arguments in brackets.
    /// </summary>
    public static Dictionary<string, double> Read()
    {
        var path = Location();
        if (!File.Exists(path))
            return [];
        return File.ReadLines(path)
            .Select(line => line.Split('\t'))
            .Where(cells => cells is [_, _])
            .ToDictionary(cells => cells[0], cells => double.Parse(cells[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keeps the mean of the new times and those already kept: a test's time varies from run to run with what runs
    /// beside it, and a mean of several runs shares the tests out more evenly than any single one.
    /// </summary>
    public static void Write(IReadOnlyDictionary<string, double> secondsByTest)
    {
        var kept = Read();
        File.WriteAllLines(
            Location(),
            secondsByTest
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .Select(entry =>
                    (
                        entry.Key,
                        Seconds: kept.TryGetValue(entry.Key, out var old) ? (old + entry.Value) / 2 : entry.Value
                    )
                )
                .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}\t{entry.Seconds:0.00}"))
        );
    }

    private static string Location([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, FileName);
}
