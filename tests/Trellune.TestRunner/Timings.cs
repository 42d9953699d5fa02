using System.Globalization;
using System.Runtime.CompilerServices;

namespace Trellune.TestRunner;

/// <summary>
/// How long each test class took in a whole run, kept beside this file so that the processes are filled evenly.
/// <c>./test --write-timings</c> renews it.
/// </summary>
public static class Timings
{
    private const string FileName = "timings.tsv";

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

    public static void Write(IReadOnlyDictionary<string, double> secondsByClass) =>
        File.WriteAllLines(
            Location(),
            secondsByClass
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}\t{entry.Value:0.0}"))
        );

    private static string Location([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, FileName);
}
