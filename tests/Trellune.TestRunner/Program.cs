using System.Diagnostics;
using Trellune.TestRunner;

// Runs the test assembly in several processes at once, each with its own world, and prints one summary.
//   Trellune.TestRunner TESTS.dll [--filter EXPRESSION] [--write-timings]
// Other options go unchanged to a single `dotnet test`.
if (args is not [var assemblyPath, .. var rest])
{
    Console.Error.WriteLine("Usage: Trellune.TestRunner TESTS.dll [--filter EXPRESSION] [--write-timings]");
    return 2;
}

string? filter = null;
var writeTimings = false;
for (var i = 0; i < rest.Length; i++)
{
    if (rest[i] == "--filter" && i + 1 < rest.Length)
        filter = rest[++i];
    else if (rest[i] == "--write-timings")
        writeTimings = true;
    else
        return Run.Single(assemblyPath, rest);
}

var clock = Stopwatch.StartNew();
var classes = TestClasses.In(assemblyPath);
var timings = Timings.Read();

// A filter chooses by method as well as by class, so a filtered run keeps to one process.
List<(string Filter, List<string> Tests)> groups = filter is null
    ?
    [
        .. Groups
            .Balance(classes, timings, Run.ProcessCount)
            .Select(units =>
                (string.Join('|', units.Select(unit => unit.Filter)), units.SelectMany(unit => unit.Tests).ToList())
            ),
    ]
    : [(filter, Chosen(filter))];
var results = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(assemblyPath))!, "test-results");
if (Directory.Exists(results))
    Directory.Delete(results, recursive: true);
Directory.CreateDirectory(results);

Console.WriteLine(
    filter is null
        ? $"Running the tests of {classes.Count} classes in {groups.Count} processes."
        : $"Running the tests that match {filter}."
);
Console.WriteLine($"A process in which no test starts or ends for {Run.HangSeconds:0} s is stopped.");
var outcomes = await Task.WhenAll(
    groups.Select((group, i) => Run.Group(assemblyPath, i, group.Filter, group.Tests, results))
);
var summary = Summary.Of(outcomes);
summary.Print(clock.Elapsed);
if (writeTimings && summary.Failed == 0)
    Timings.Write(summary.SecondsByTest);
return summary.Failed > 0 || outcomes.Any(outcome => outcome.Broken is not null) ? 1 : 0;

// The tests that a filter of one word chooses: those whose full names hold it, in any case. Of a filter with
// operators, none are known.
List<string> Chosen(string words) =>
    words.IndexOfAny(['=', '~', '!', '&', '|', '(', ')']) >= 0
        ? []
        :
        [
            .. classes
                .SelectMany(type => type.Tests)
                .Where(test => test.Contains(words, StringComparison.OrdinalIgnoreCase)),
        ];
