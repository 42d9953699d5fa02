/*
 * Starts a program with both output streams redirected, and kills it on disposal if it still runs.
 * A test either lets Finish collect everything, as Run does, or talks to the live process through
 * ReadLine and Signal first.
 */
using System.Diagnostics;

namespace Trellune.Tests;

/// <summary>A program that a test runs. It does not outlive the test.</summary>
public sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, string[] arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Reading starts at once, since a child that fills the error pipe would block and never
        // exit.
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Runs a program that must succeed, and answers what it printed.</summary>
    public static string Run(string program, string[] arguments, Dictionary<string, string?>? environment = null)
    {
        using var child = new ChildProcess(program, arguments, environment);
        var (exitCode, output, errors) = child.Finish();
        Assert.True(exitCode == 0, $"{program} failed: {errors}");
        return output;
    }

    /// <summary>
    /// Goes through the shell's kill, because Process can't send a signal by name.
    /// </summary>
    public void Signal(string name) => Run("sh", ["-c", $"kill -s {name} {process.Id}"]);

    public bool WaitForExit(TimeSpan patience) => process.WaitForExit(patience);

    /// <summary>
    /// Blocks until a line comes; null means the output has ended. Lines taken here are missing
    /// from Finish's output.
    /// </summary>
    public string? ReadLine() => process.StandardOutput.ReadLine();

    public (int ExitCode, string Output, string Errors) Finish()
    {
        // Begun before the wait, so that a full pipe can't hold up the exit.
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
