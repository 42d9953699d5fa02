using System.Globalization;
using System.Xml.Linq;

namespace Trellune.TestRunner;

/// <summary>The counts and failures of all the processes together.</summary>
public sealed class Summary
{
    private static readonly XNamespace Trx = "http://microsoft.com/schemas/VisualStudio/TeamTest/2010";

    /// <summary>Lines of a failure's stack trace that are shown.</summary>
    private const int StackLines = 6;

    /// <summary>Lines of what a failed test wrote that are shown.</summary>
    private const int OutputLines = 10;

    /// <summary>Lines of a broken process's log that are shown.</summary>
    private const int LogLines = 30;

    private readonly List<string> failures = [];
    private readonly List<string> failedNames = [];
    private readonly List<string> broken = [];

    public int Passed { get; private set; }
    public int Failed { get; private set; }
    public int Skipped { get; private set; }

    /// <summary>Seconds spent in each class, for the timings.</summary>
    public Dictionary<string, double> SecondsByClass { get; } = [];

    public static int CountOf(string resultsFile) => Results(XDocument.Load(resultsFile)).Count();

    public static bool HasFailures(string resultsFile) =>
        Results(XDocument.Load(resultsFile)).Any(result => (string?)result.Attribute("outcome") == "Failed");

    public static Summary Of(IEnumerable<Outcome> outcomes)
    {
        var summary = new Summary();
        foreach (var outcome in outcomes.OrderBy(outcome => outcome.Index))
        {
            if (File.Exists(outcome.ResultsFile))
                summary.Add(XDocument.Load(outcome.ResultsFile));
            if (outcome.Broken is not null)
            {
                summary.Failed++;
                summary.failedNames.Add($"process {outcome.Index + 1}");
                var log = File.ReadLines(outcome.LogFile).TakeLast(LogLines);
                summary.broken.Add(
                    $"Process {outcome.Index + 1} {outcome.Broken}. The end of {outcome.LogFile}:\n    "
                        + string.Join("\n    ", log)
                );
            }
        }
        return summary;
    }

    public string Counts => $"{Passed} passed, {Failed} failed, {Skipped} skipped";

    public void Print(TimeSpan elapsed)
    {
        foreach (var failure in failures)
            Console.WriteLine(failure);
        foreach (var process in broken)
            Console.WriteLine(process);
        if (failures.Count + broken.Count > 0)
            Console.WriteLine($"Failed: {string.Join(", ", failedNames)}");
        Console.WriteLine($"Took {elapsed.TotalSeconds:0} s.");
        Console.WriteLine($"Total: {Counts}");
    }

    private static IEnumerable<XElement> Results(XDocument document) => document.Descendants(Trx + "UnitTestResult");

    private void Add(XDocument document)
    {
        var classByTest = document
            .Descendants(Trx + "UnitTest")
            .ToDictionary(
                test => (string)test.Attribute("id")!,
                test => (string)test.Element(Trx + "TestMethod")!.Attribute("className")!
            );
        foreach (var result in Results(document))
        {
            var name = (string)result.Attribute("testName")!;
            if (classByTest.TryGetValue((string)result.Attribute("testId")!, out var type))
                SecondsByClass[type] =
                    SecondsByClass.GetValueOrDefault(type)
                    + TimeSpan
                        .Parse((string?)result.Attribute("duration") ?? "0", CultureInfo.InvariantCulture)
                        .TotalSeconds;
            switch ((string?)result.Attribute("outcome"))
            {
                case "Passed":
                    Passed++;
                    break;
                case "Failed":
                    Failed++;
                    failures.Add(Describe(name, result));
                    failedNames.Add(name);
                    break;
                default:
                    Skipped++;
                    break;
            }
        }
    }

    private static string Describe(string name, XElement result)
    {
        var error = result.Descendants(Trx + "ErrorInfo").FirstOrDefault();
        var message = (string?)error?.Element(Trx + "Message") ?? "(no message)";
        var stack = ((string?)error?.Element(Trx + "StackTrace") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("at System.Reflection.", StringComparison.Ordinal))
            .Take(StackLines);
        var output = ((string?)result.Descendants(Trx + "StdOut").FirstOrDefault() ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(OutputLines)
            .Select(line => $"\n  | {line}");
        return $"Failed {name}\n  {message.Trim().Replace("\n", "\n  ")}\n    {string.Join("\n    ", stack)}{string.Concat(output)}\n";
    }
}
