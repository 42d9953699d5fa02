using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>
/// Plays song after song on the simulated clock, each entered from the last one's result. The songs are decoded as in
/// the real program, and a frame is drawn now and then, so that samples and textures count.
/// </summary>
internal static class MemoryBench
{
    private const int SettledAfterSongs = 5;
    private const int Songs = 30;
    private const int SimulatedFrameRate = 30;
    private const int FramesPerDrawing = 3 * SimulatedFrameRate;

    public static void Run(Report report)
    {
        using var longer = report.SongSeconds is { } seconds ? new LongerSongs(seconds) : null;
        using var stage = new Stage(Showpiece.Prepare, longer?.ContentFolder);
        var game = stage.Game;
        var frames = 0;
        game.FrameRate = SimulatedFrameRate;
        game.RunsFrames = () =>
        {
            game.Step(1.0 / SimulatedFrameRate);
            if (++frames % FramesPerDrawing == 0)
                stage.Draw();
        };

        var settled = 0.0;
        for (var played = 1; played <= Songs; played++)
        {
            var song = game.Manager.SelectedMusic;
            game.PlaySong();
            var result = game.WaitForResultButtons();
            var resident = Environment.WorkingSet / Report.Megabyte;
            var managed = GC.GetTotalMemory(forceFullCollection: false) / Report.Megabyte;
            report.Detail($"song {played} ({song}): {resident:0} MB resident, {managed:0} MB managed");
            if (played == SettledAfterSongs)
                settled = resident;
            if (played == Songs)
                report.Figure("rss_growth_mb", resident - settled);
            else
                game.TapWhenReady(result.nextBtn);
        }
        report.PeakMemorySoFar();
    }
}
