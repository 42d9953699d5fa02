using System.Diagnostics;

namespace Trellune.TestRunner;

/// <summary>What one process of tests left behind.</summary>
/// <param name="Broken">Why the process gave no account of some of its tests; null when it did.</param>
public sealed record Outcome(int Index, string ResultsFile, string LogFile, string? Broken);

public static class Run
{
    /// <summary>One process to a processor; <c>TRELLUNE_TEST_PROCESSES</c> says otherwise.</summary>
    public static int ProcessCount =>
        int.TryParse(Environment.GetEnvironmentVariable("TRELLUNE_TEST_PROCESSES"), out var count) && count > 0
            ? count
            : Environment.ProcessorCount;

    /// <summary>The locale of the tests' processes, such as <c>de_DE.UTF-8</c>, when not the runner's own.</summary>
    private static string? Locale => Environment.GetEnvironmentVariable("TRELLUNE_TEST_LOCALE");

    /// <summary>Hands the options to one `dotnet test` as they are.</summary>
    public static int Single(string assemblyPath, string[] options)
    {
        using var process = Process.Start("dotnet", ["test", assemblyPath, .. options]);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <param name="classes">None to choose the tests by <paramref name="filter"/> alone.</param>
    public static async Task<Outcome> Group(
        string assemblyPath,
        int index,
        IReadOnlyList<string> classes,
        string? filter,
        string resultsFolder
    )
    {
        var name = $"group-{index + 1:00}";
        var resultsFile = Path.Combine(resultsFolder, name + ".trx");
        var logFile = Path.Combine(resultsFolder, name + ".log");
        var own = string.Join('|', classes.Select(type => $"FullyQualifiedName~{Escape(type)}."));
        var start = new ProcessStartInfo(
            "dotnet",
            [
                "test",
                assemblyPath,
                "--filter",
                classes.Count == 0 ? filter ?? "" : own,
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
        if (Locale is { } locale)
            start.Environment["LC_ALL"] = start.Environment["LANG"] = locale;
        using var process = Process.Start(start)!;
        await using (var log = File.CreateText(logFile))
        {
            var output = Copy(process.StandardOutput, log);
            var errors = Copy(process.StandardError, log);
            await Task.WhenAll(output, errors);
            await process.WaitForExitAsync();
        }

        string? broken = null;
        if (!File.Exists(resultsFile))
            broken = $"ended with code {process.ExitCode} and left no results";
        else if (process.ExitCode != 0 && !Summary.HasFailures(resultsFile))
            broken = $"ended with code {process.ExitCode} without a failed test";
        else if (classes.Count > 0 && Summary.CountOf(resultsFile) == 0)
            broken = "ran none of its tests";
        var outcome = new Outcome(index, resultsFile, logFile, broken);
        Console.WriteLine($"Process {index + 1} is done: {Summary.Of([outcome]).Counts}.");
        return outcome;
    }

    private static async Task Copy(StreamReader from, StreamWriter to)
    {
        while (await from.ReadLineAsync() is { } line)
            lock (to)
                to.WriteLine(line);
    }

    /// <summary>Protects the characters that a test filter gives a meaning.</summary>
    private static string Escape(string value)
    {
        const string special = @"\()&|=!~";
        return string.Concat(value.Select(c => special.Contains(c) ? $"\\{c}" : c.ToString()));
    }
}
