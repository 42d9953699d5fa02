using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The frames around the end of a race's first segment, where the song is cut and the chart queued again.</summary>
internal static class RaceBench
{
    private const float MeasuredSecondsEachSide = 2;

    /// <summary>Played in real time before that, in place of the drawing that the fast-forward left out.</summary>
    private const float RunUpSeconds = 2;

    public static void Run(Report report)
    {
        using var stage = new Stage(Showpiece.Prepare);
        var game = stage.Game;
        stage.FastForward(() =>
        {
            game.EnterHall();
            game.StartRace();
        });
        Bot.Start();
        game.Run(RunUpSeconds);
        stage.FastForward(() => RaceUntil(() => SecondsLeft() <= RunUpSeconds + MeasuredSecondsEachSide));
        RaceUntil(() => SecondsLeft() <= MeasuredSecondsEachSide);

        Samples frames = [];
        stage.Shown += frame => frames.Add(frame.Whole);
        RaceUntil(() => game.Board.nowP > 0);
        report.Detail($"the frame of the change: {frames[^1]:0.0} ms");
        game.Run(MeasuredSecondsEachSide);
        report.Figure("frame_race_worst_ms", frames.Max());
        report.PeakMemorySoFar();

        float SecondsLeft() => (game.Board.top.Y - game.Sliders.finalPos.Y) / game.Sliders.min_speed;

        void RaceUntil(Func<bool> condition) =>
            game.RunUntil(
                () =>
                {
                    // With no opponent left there would be no second segment.
                    game.Race.canLose = false;
                    return condition();
                },
                seconds: 300
            );
    }
}
