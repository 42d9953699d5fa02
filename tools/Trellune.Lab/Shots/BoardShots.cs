/*
 * Plays short charts made for the purpose and stops at chosen moments to take pictures. The
 * tutorial, the normal play and the revive each run in a game of their own, disposed before the
 * next one starts, so no state passes between them. Within a game, the steps wait mostly for a
 * state of the board and less for a fixed time, and their order follows the course of play.
 */
using Trellune.Game;
using Trellune.Testing;
using static Trellune.Testing.Chart;

namespace Trellune.Lab;

/// <summary>The board with each kind of tile in play, its tutorial, and the way from the last life to a revive.</summary>
public sealed class BoardShots : IShotSeries
{
    public void Take(Studio studio)
    {
        Tutorial(studio);
        Play(studio);
        Revive(studio);
    }

    private static void Tutorial(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        game.OpenChart(Of(Taps(6)));
        var tutorial = game.WaitFor<NewPlayerLeading>(ViewNames.Tutorial);
        // The names serve only the pictures. The tap that leaves a page comes after its picture,
        // and the last tap leads out of the tutorial.
        foreach (var page in new[] { "tap", "hold" })
        {
            game.Run(0.8);
            studio.Shoot(game, $"tutorial-{page}");
            game.Tap(tutorial.btn);
        }
        game.StartPlay();
        game.RunUntil(() => game.Sliders.missStatus == MissStatus.AwaitingTap);
        game.Run(0.4);
        studio.Shoot(game, "tutorial-stop");
    }

    private static void Play(Studio studio)
    {
        // The chart counts in milliseconds but the moments below in seconds: the hold from 2500 to
        // 3700 is caught at 2.9, the double from 10000 at 10.4.
        var chart = Of(
            Taps(4),
            Pair(2000),
            Hold(2500, 3700),
            Hold(4500, 7200),
            Mark(8000, PressKeys.ClimaxStart),
            Taps(4, from: 8000),
            DoubleHold(10000, 12000)
        );
        using var game = TestGame.Playing(chart, studio.Options);
        Bot.Start();
        (string Name, float Time)[] moments =
        [
            ("taps", 1.62f),
            ("hold", 2.9f),
            ("zig-zag", 5),
            ("sweep", 8.4f),
            ("climax", 9.62f),
            ("double", 10.4f),
        ];
        // The moments must stay in rising order: one earlier than the board's time would be met at
        // once and pictured too late.
        foreach (var (name, time) in moments)
        {
            game.RunUntil(() => game.Board.BoardTime >= time);
            studio.Shoot(game, $"board-{name}");
        }

        // The window is no longer in front.
        game.World.SetPaused(true);
        studio.Shoot(game, "board-away");
        game.World.SetPaused(false);
        game.RunUntil(() => game.Board.AccomplishedCg.Alpha > 0.95f);
        studio.Shoot(game, "board-accomplished");
    }

    private static void Revive(Studio studio)
    {
        using var game = TestGame.Playing(Of(Taps(30)), studio.Options);
        var panel = game.Board.missPanel;
        // The bot misses each tile after number 3, and with Resumes off the revive and the first
        // tile after it are tapped by the steps below.
        Bot.Start(misses: tile => tile > 3).Resumes = false;
        game.RunUntil(() => panel.selfImage.Alpha > 0.9f);
        studio.Shoot(game, "board-miss");
        game.RunUntil(() => game.CanTap(panel.reviveBtn.Node));
        studio.Shoot(game, "revive-free");

        game.Tap(panel.reviveBtn);
        game.RunUntil(() => game.Sliders.missStatus == MissStatus.AwaitingTap);
        // This tap ends the wait for a tap. The picture comes 0.4 seconds later, before the status
        // is awaited as Playing.
        game.Tap(game.RunUntilTileIsDue(distance: 1));
        game.Run(0.4);
        studio.Shoot(game, "revive-grace");

        game.RunUntil(() => game.Sliders.missStatus == MissStatus.Playing);
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Run(0.4);
        studio.Shoot(game, "board-count-down");

        // Set ahead of the next miss, so that the panel comes back with the timed revive instead
        // of the free one.
        game.Manager.configCenter.PlayNum = 2;
        game.RunUntil(() => game.CanTap(panel.reviveBtn.Node));
        game.Run(1);
        studio.Shoot(game, "revive-timed");
    }
}
