using Trellune.Screens;

namespace Trellune.Lab;

/// <summary>
/// What the game costs while nothing is asked of it: in the hall, left alone in front, and paused as it is behind
/// another window. Frames are paced as the program paces them, so these figures follow the display.
/// </summary>
internal static class IdleBench
{
    /// <summary>Seconds for the hall's opening and the pictures made behind it to settle.</summary>
    private const double SettleSeconds = 3;

    private const double MeasuredSeconds = 10;

    public static void Run(Report report)
    {
        using var stage = new Stage(asShipped: true);
        var game = stage.Game;
        stage.FastForward(() =>
        {
            game.FinishStartUp();
            ViewManager.HideAllView(destroyView: true);
        });
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        stage.RunAsProgram(SettleSeconds);
        Figures(report, "hall", stage.RunAsProgram(MeasuredSeconds));

        game.World.SetPaused(true);
        Figures(report, "paused", stage.RunAsProgram(MeasuredSeconds));
        game.World.SetPaused(false);
    }

    private static void Figures(Report report, string name, (long Drawn, double ProcessorSeconds) spent)
    {
        report.Figure($"{name}_frames_per_second", spent.Drawn / MeasuredSeconds);
        report.Figure($"{name}_cores", spent.ProcessorSeconds / MeasuredSeconds);
    }
}
