using System.Diagnostics;
using System.Globalization;

namespace Trellune.TestRunner;

/// <summary>What one process of tests left behind.</summary>
/// <param name="Seconds">How long the process ran, from its start to its end.</param>
/// <param name="Broken">Why the process gave no full account of its tests; null when it did.</param>
/// <param name="Culprit">The test that was running when the process crashed or was stopped.</param>
/// <param name="Crash">What the log says of the process's end, when it crashed.</param>
/// <param name="NotRun">The tests given to the process that never started.</param>
/// <param name="Lost">The tests that ended but whose results the process took with it.</param>
public sealed record Outcome(
    int Index,
    string ResultsFile,
    string LogFile,
    double Seconds,
    string? Broken,
    string? Culprit,
    Crash? Crash,
    IReadOnlyList<string> NotRun,
    int Lost
);

public static class Run
{
    /// <summary>How often the runner looks at the trails of its processes.</summary>
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(1);

    /// <summary>One process to a processor; <c>TRELLUNE_TEST_PROCESSES</c> says otherwise.</summary>
    public static int ProcessCount =>
        int.TryParse(Environment.GetEnvironmentVariable("TRELLUNE_TEST_PROCESSES"), out var count) && count > 0
            ? count
            : Environment.ProcessorCount;

    /// <summary>
    /// Seconds in which a process must start or end a test, or it is stopped as hung: three minutes, some four times
    /// the longest test on a loaded machine. <c>TRELLUNE_TEST_HANG_SECONDS</c> says otherwise.
    /// </summary>
    public static double HangSeconds =>
        double.TryParse(
            Environment.GetEnvironmentVariable("TRELLUNE_TEST_HANG_SECONDS"),
            CultureInfo.InvariantCulture,
            out var seconds
        )
        && seconds > 0
            ? seconds
            : 180;

    /// <summary>The locale of the tests' processes, such as <c>de_DE.UTF-8</c>, when not the runner's own.</summary>
    private static string? Locale => Environment.GetEnvironmentVariable("TRELLUNE_TEST_LOCALE");

    /// <summary>Hands the options to one `dotnet test` as they are.</summary>
    public static int Single(string assemblyPath, string[] options)
    {
        using var process = Process.Start("dotnet", ["test", assemblyPath, .. options]);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <param name="filter">The `dotnet test` filter that chooses the process's tests.</param>
    /// <param name="expected">The tests that it chooses, as far as they are known.</param>
    public static async Task<Outcome> Group(
        string assemblyPath,
        int index,
        string filter,
        IReadOnlyList<string> expected,
        string resultsFolder
    )
    {
        var name = $"group-{index + 1:00}";
        var resultsFile = Path.Combine(resultsFolder, name + ".trx");
        var logFile = Path.Combine(resultsFolder, name + ".log");
        var trailFile = Path.Combine(resultsFolder, name + ".trail");
        var start = new ProcessStartInfo(
            "dotnet",
            [
                "test",
                assemblyPath,
                "--filter",
                filter,
                "--logger",
                $"trx;LogFileName={name}.trx",
                "--results-directory",
                resultsFolder,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[Trail.Variable] = trailFile;
        if (Locale is { } locale)
            start.Environment["LC_ALL"] = start.Environment["LANG"] = locale;

        var clock = Stopwatch.StartNew();
        bool hung;
        using var process = Process.Start(start)!;
        await using (var log = File.CreateText(logFile))
        {
            var output = Copy(process.StandardOutput, log);
            var errors = Copy(process.StandardError, log);
            var exited = process.WaitForExitAsync();
            hung = await Watch(process, exited, trailFile);
            await Task.WhenAll(output, errors, exited);
        }
        var seconds = clock.Elapsed.TotalSeconds;

        var trail = Trail.Read(trailFile);
        var reported = Summary.TestsIn(resultsFile).ToHashSet();
        var ran = trail.Started.Union(reported).ToHashSet();
        var notRun = expected.Where(test => !ran.Contains(test)).ToList();
        var logLines = File.ReadAllLines(logFile);
        var (broken, crash) = ((string?)null, (Crash?)null);
        if (hung)
            broken = $"was stopped, as no test started or ended for {HangSeconds:0} s";
        else if (Crash.Aborted(logLines) || process.ExitCode != 0 && !Summary.HasFailures(resultsFile))
        {
            crash = Crash.In(logLines);
            broken = crash is not null
                ? "crashed"
                : $"ended with code {process.ExitCode}"
                    + (File.Exists(resultsFile) ? " without a failed test" : " and left no results");
        }
        else if (notRun.Count > 0 && notRun.Count == expected.Count)
            broken = "ran none of its tests";
        var outcome = new Outcome(
            index,
            resultsFile,
            logFile,
            seconds,
            broken,
            broken is null ? null : trail.Running,
            crash,
            notRun,
            trail.Ended.Count(test => !reported.Contains(test))
        );
        Console.WriteLine($"Process {index + 1} is done after {seconds:0} s: {Summary.Of([outcome]).Counts}.");
        return outcome;
    }

    /// <summary>Stops the process and all that it started when its trail stands still for too long.</summary>
    /// <returns>Whether it was stopped.</returns>
    private static async Task<bool> Watch(Process process, Task exited, string trailFile)
    {
        var (length, still) = (-1L, Stopwatch.StartNew());
        while (await Task.WhenAny(exited, Task.Delay(WatchInterval)) != exited)
        {
            var now = File.Exists(trailFile) ? new FileInfo(trailFile).Length : 0;
            if (now != length)
                (length, still) = (now, Stopwatch.StartNew());
            else if (still.Elapsed.TotalSeconds > HangSeconds)
            {
                process.Kill(entireProcessTree: true);
                return true;
            }
        }
        return false;
    }

    private static async Task Copy(StreamReader from, StreamWriter to)
    {
        while (await from.ReadLineAsync() is { } line)
            lock (to)
                to.WriteLine(line);
    }
}
