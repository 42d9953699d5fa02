/*
 * Turns the results files and outcomes of the test processes into one set of counts, failure texts
 * and timings. Of goes through the outcomes by index: Add reads each results file that exists, and
 * then the outcome itself may add failures for a broken process or for tests that never ran. Print
 * writes what was gathered, and Run uses the static readers to judge a single process. A test is
 * matched between files by its class and method name, but timed and listed by the name that it
 * shows.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Trellune.TestRunner;

/// <summary>The counts and failures of all the processes together.</summary>
public sealed class Summary
{
    /// <summary>
    /// The elements of a results file are qualified by this namespace, and a lookup without it
    /// finds none; the attributes are not qualified.
    /// </summary>
    private static readonly XNamespace Trx = "http://microsoft.com/schemas/VisualStudio/TeamTest/2010";

    /// <summary>Lines of a failure's stack trace that are shown.</summary>
    private const int StackLines = 6;

    /// <summary>Lines of what a failed test wrote that are shown.</summary>
    private const int OutputLines = 10;

    /// <summary>Lines of a broken process's log that are shown.</summary>
    private const int LogLines = 30;

    /// <summary>Names of the tests that a process never ran that are shown.</summary>
    private const int NotRunShown = 10;

    private readonly List<string> failures = [];
    /// <summary>
    /// Can hold fewer entries than Failed counts, as all the tests that one process never ran share
    /// a single entry.
    /// </summary>
    private readonly List<string> failedNames = [];
    private readonly List<string> broken = [];
    private readonly List<double> processSeconds = [];

    public int Passed { get; private set; }
    public int Failed { get; private set; }
    public int Skipped { get; private set; }

    /// <summary>Seconds spent in each test, or each case of a theory, by the name that it shows, for the timings.</summary>
    public Dictionary<string, double> SecondsByTest { get; } = [];

    /// <summary>
    /// A missing file counts as having no failures, so Run.Group takes a non-zero exit code without
    /// a file as a broken process and not as failed tests.
    /// </summary>
    public static bool HasFailures(string resultsFile) =>
        File.Exists(resultsFile)
        && Results(XDocument.Load(resultsFile)).Any(result => (string?)result.Attribute("outcome") == "Failed");

    /// <summary>The tests that have a result in a results file, by the names in <see cref="TestClass.Tests"/>.</summary>
    public static IEnumerable<string> TestsIn(string resultsFile)
    {
        if (!File.Exists(resultsFile))
            return [];
        var document = XDocument.Load(resultsFile);
        var names = NamesById(document);
        // A result whose id has no definition in the file is dropped. A name can come up more than
        // once, which is why Run.Group collects them in a set.
        return Results(document)
            .Select(result => names.GetValueOrDefault((string)result.Attribute("testId")!))
            .OfType<string>();
    }

    /// <summary>
    /// Also called with a single outcome, for the counts that Run.Group prints as its process ends.
    /// </summary>
    public static Summary Of(IEnumerable<Outcome> outcomes)
    {
        var summary = new Summary();
        foreach (var outcome in outcomes.OrderBy(outcome => outcome.Index))
        {
            // A broken process may still have left results, and these are counted as well.
            if (File.Exists(outcome.ResultsFile))
                summary.Add(XDocument.Load(outcome.ResultsFile));
            summary.processSeconds.Add(outcome.Seconds);
            var process = $"Process {outcome.Index + 1}";
            if (outcome.Broken is not null)
            {
                // The break is a failure of its own, on top of those in the results file. Without
                // it a crash after passing tests could total 0 failed, and Program would write
                // timings from a partial run.
                summary.Failed++;
                summary.failedNames.Add(outcome.Culprit ?? $"process {outcome.Index + 1}");
                var culprit = outcome.Culprit is null ? "" : $" in {outcome.Culprit}";
                var log = File.ReadLines(outcome.LogFile).TakeLast(LogLines);
                summary.broken.Add(
                    outcome.Crash is { } crash
                        ? $"{process} crashed{culprit}:\n    {crash.Reason}"
                            + (crash.Frame is null ? "" : $"\n    {crash.Frame}")
                            + Lost(outcome)
                            + $"\n  The rest is in {outcome.LogFile}."
                        : $"{process} {outcome.Broken}"
                            + (outcome.Culprit is null ? "" : $"; it was in {outcome.Culprit}")
                            + "."
                            + Lost(outcome)
                            + $" The end of {outcome.LogFile}:\n    "
                            + string.Join("\n    ", log)
                );
            }
            // Checked apart from Broken, as a process can end normally and still miss tests. A
            // process that crashed with 3 tests never started adds 4 to Failed: 1 for the crash
            // and 3 here.
            if (outcome.NotRun.Count > 0)
            {
                // A test that never ran has not passed.
                summary.Failed += outcome.NotRun.Count;
                summary.failedNames.Add($"{outcome.NotRun.Count} that never ran in process {outcome.Index + 1}");
                summary.broken.Add(
                    $"{process} never ran {outcome.NotRun.Count} of its tests: "
                        + string.Join(", ", outcome.NotRun.Take(NotRunShown))
                        + (outcome.NotRun.Count > NotRunShown ? ", ..." : "")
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
        // Whatever adds to failedNames also adds to one of these two lists, so the line appears
        // exactly when there are names to show.
        if (failures.Count + broken.Count > 0)
            Console.WriteLine($"Failed: {string.Join(", ", failedNames)}");
        // With one process the three figures would be the same; with none, Min and Max would
        // throw.
        if (processSeconds.Count > 1)
            Console.WriteLine(
                $"The processes took {processSeconds.Min():0} to {processSeconds.Max():0} s, "
                    + $"{Median(processSeconds):0} s at the median."
            );
        Console.WriteLine($"Took {elapsed.TotalSeconds:0} s.");
        Console.WriteLine($"Total: {Counts}");
    }

    private static IEnumerable<XElement> Results(XDocument document) => document.Descendants(Trx + "UnitTestResult");

    /// <summary>
    /// Joins class and method, so that class A.B and method C give A.B.C, the form in which
    /// Run.Group compares tests. A definition without a method falls back to its own name, and a
    /// repeated id throws.
    /// </summary>
    private static Dictionary<string, string> NamesById(XDocument document) =>
        document
            .Descendants(Trx + "UnitTest")
            .ToDictionary(
                test => (string)test.Attribute("id")!,
                test =>
                    test.Element(Trx + "TestMethod") is { } method
                        ? $"{(string)method.Attribute("className")!}.{(string)method.Attribute("name")!}"
                        : (string)test.Attribute("name")!
            );

    /// <summary>The tests that are counted neither as passed nor as failed, as they left no result.</summary>
    private static string Lost(Outcome outcome) =>
        outcome.Lost == 0 ? "" : $"\n  {outcome.Lost} tests that ended before it left no result, and are not counted.";

    /// <summary>
    /// Averages the two middle values, which coincide for an odd count: 3 values use index 1 twice,
    /// 4 values use indices 1 and 2. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    private void Add(XDocument document)
    {
        var names = NamesById(document);
        foreach (var result in Results(document))
        {
            // The names by id only confirm here that the result has a definition; without one it
            // is counted but not timed. Results that share a shown name add up their seconds, also
            // across processes, and a missing duration adds 0.
            var name = (string)result.Attribute("testName")!;
            // By the name that it shows, which tells a theory's cases apart.
            if (names.ContainsKey((string)result.Attribute("testId")!))
                SecondsByTest[name] =
                    SecondsByTest.GetValueOrDefault(name)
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
                // Any other outcome, or none at all, lands here, so Skipped also takes in results
                // that are neither passed nor failed.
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
        // Reflection frames are dropped before the limit is applied, so they don't use up the
        // lines shown.
        var stack = ((string?)error?.Element(Trx + "StackTrace") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("at System.Reflection.", StringComparison.Ordinal))
            .Take(StackLines);
        var output = ((string?)result.Descendants(Trx + "StdOut").FirstOrDefault() ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(OutputLines)
            .Select(line => $"\n  | {line}");
        // Line breaks inside the message are indented too, which keeps a message of several lines
        // under its test's name.
        return $"Failed {name}\n  {message.Trim().Replace("\n", "\n  ")}\n    {string.Join("\n    ", stack)}{string.Concat(output)}\n";
    }
}
