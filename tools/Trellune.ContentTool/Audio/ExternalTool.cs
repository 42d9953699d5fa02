using System.ComponentModel;
using System.Diagnostics;

namespace Trellune.ContentTool;

/// <summary>Runs the command-line programs that turn scores into audio.</summary>
internal static class ExternalTool
{
    /// <summary>Returns what the program printed.</summary>
    public static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd() + errors.Result;
            process.WaitForExit();
            return process.ExitCode == 0 ? output : throw new ContentException($"{program} failed: {output}");
        }
        catch (Win32Exception)
        {
            throw new ContentException($"{program} is not installed; see docs/adding-a-song.md.");
        }
    }
}
