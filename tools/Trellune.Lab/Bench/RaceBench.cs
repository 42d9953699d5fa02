using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The frames around the end of a race's first segment, where the song is cut and the chart queued again.</summary>
internal static class RaceBench
{
    private const float MeasuredSecondsEachSide = 2;

    /// <summary>Played in real time before that, in place of the drawing that the fast-forward left out.</summary>
    private const float RunUpSeconds = 2;

    /// <summary>A busy machine can stall for long enough to put the bot out before the change.</summary>
    private const int Attempts = 3;

    public static void Run(Report report)
    {
        var frames = Enumerable.Range(0, Attempts).Select(_ => Race()).FirstOrDefault(taken => taken is not null);
        report.Figure("frame_race_worst_ms", frames?.Max() ?? double.NaN);
        report.PeakMemorySoFar();
    }

    /// <summary>None when the bot dropped out.</summary>
    private static Samples? Race()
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
        if (!game.Race.SelfStatus.status)
        {
            Console.Error.WriteLine("A stall put the bot out of the race.");
            return null;
        }
        game.Run(MeasuredSecondsEachSide);
        return frames;

        float SecondsLeft() => (game.Board.top.Y - game.Sliders.finalPos.Y) / game.Sliders.min_speed;

        void RaceUntil(Func<bool> condition) =>
            game.RunUntil(
                () =>
                {
                    // With no opponent left there would be no second segment.
                    game.Race.canLose = false;
                    return condition() || !game.Race.SelfStatus.status;
                },
                seconds: 300
            );
    }
}
