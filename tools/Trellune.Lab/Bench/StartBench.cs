/*
 * Times the game from the start of its process until its log holds the first-frame line, and
 * reports the median launch. Run takes the launches one after another, and Launch polls through
 * HasDrawn. Each launch has a temporary folder of its own, so a log left by the one before cannot
 * end the wait early.
 */
using System.Diagnostics;
using Trellune.Desktop;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>Launches the real program on an empty data folder, and watches its log for the first frame.</summary>
internal static class StartBench
{
    private const int Launches = 3;
    private const int PollMilliseconds = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Run(Report report)
    {
        Samples times = [.. Enumerable.Range(0, Launches).Select(_ => Launch().TotalMilliseconds)];
        times.ForEach(time => report.Detail($"launch: {time:0} ms"));
        report.Figure("first_frame_ms", times.Median);
    }

    private static TimeSpan Launch()
    {
        using var data = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var game = Dotnet.Start(typeof(Desktop.Program).Assembly, ["--data-dir", data.Path]);
        try
        {
            // WaitForExit doubles as the pause between two looks at the log, and notices a game
            // that ended without drawing.
            while (!HasDrawn(data[RunLog.FileName]))
                if (game.WaitForExit(PollMilliseconds) || watch.Elapsed > Patience)
                    throw new UsageException("The game did not show a frame.");
            return watch.Elapsed;
        }
        finally
        {
            // The process must be gone before the temporary folder is disposed of, which happens
            // on leaving the method.
            game.Kill();
            game.WaitForExit();
        }
    }

    private static bool HasDrawn(string logFile)
    {
        if (!File.Exists(logFile))
            return false;
        // Write sharing lets the log be read while the game still has it open.
        using var log = new StreamReader(File.Open(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(WindowLoop.FirstFrameLine);
    }
}
