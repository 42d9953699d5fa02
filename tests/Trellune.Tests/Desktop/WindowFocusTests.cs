/*
 * Runs the game in a real window on a virtual screen beside a second program's window, and checks
 * what it does when it loses focus and regains it. BesideAnotherWindow builds the scene and owns
 * all its parts. The tests send mouse and window commands through the screen, then read the game's
 * state from Sight. The game reacts in its own time, so a state is waited for before it is
 * asserted.
 */
using System.Diagnostics;

namespace Trellune.Tests;

public sealed class WindowFocusTests
{
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(3);

    [LinuxFact]
    public void The_click_that_brings_the_window_back_acts_and_acts_once()
    {
        using var beside = new BesideAnotherWindow();
        var (screen, game, other) = (beside.Screen, beside.Game, beside.Other);
        var heart = game.ActUntil(sight => sight.Asks != "patience", _ => { });

        // The focus is lost again before each click, so both the heart and the tab are tested with
        // the click that also brings the window back.
        LeaveTheWindow();
        game.Click(heart);
        var liked = Watch(sight => sight.Likes != heart.Likes);
        Assert.True(liked.Likes != heart.Likes, "The heart clicked on the way back did not change.");
        // A click that arrived twice would like and unlike the song.
        Assert.Equal(Songs(heart) + 1, Songs(liked));

        LeaveTheWindow();
        game.Click(liked.RaceTab!);
        Assert.Equal("PVPView", Watch(sight => sight.Tab == "PVPView").Tab);

        void LeaveTheWindow()
        {
            // The point 150, 50 is the middle of the other window, which is opened at 300x100.
            screen.Do($"mousemove --window {other} 150 50 click 1");
            Watch(sight => sight.Paused);
            Assert.True(game.Sight.Paused, "The game's window kept the focus.");
        }

        // Empty entries are dropped so that an empty list counts as 0 songs, where a plain split
        // would give 1.
        static int Songs(Sight sight) => sight.Likes!.Split(',', StringSplitOptions.RemoveEmptyEntries).Length;

        // Polls every 20 ms and returns the latest sight even when the time runs out, so the
        // caller's assertion fails with its own message.
        Sight Watch(Func<Sight, bool> goal)
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < Answer; Thread.Sleep(20))
                if (goal(game.Sight))
                    break;
            return game.Sight;
        }
    }

    [LinuxFact]
    public void Behind_another_window_the_game_runs_on_but_draws_only_when_uncovered()
    {
        using var beside = new BesideAnotherWindow();
        var (screen, game, other) = (beside.Screen, beside.Game, beside.Other);

        screen.Do($"mousemove --window {other} 150 50 click 1");
        var away = game.ActUntil(sight => sight.AwayFrames == WatchedGame.AwayFramesSeen, _ => { });
        // The one frame that shows the pause.
        Assert.True(
            away.AwayDraws <= 1,
            $"{away.AwayDraws} of {away.AwayFrames} frames behind the other window were drawn."
        );

        var place = screen.Do("search --onlyvisible --name ^Trellune$ getwindowgeometry --shell");
        var (x, y) = (Number("X"), Number("Y"));
        // Laying the other window on the game's corner and then moving it off uncovers part of the
        // game without giving it the focus. A draw is then due although the game stays paused.
        screen.Do($"windowmove --sync {other} {x} {y}");
        screen.Do($"windowmove --sync {other} 900 600");
        var uncovered = game.ActUntil(sight => sight.AwayDraws > away.AwayDraws, _ => { });
        Assert.True(uncovered.Paused, "The game came to the front when the other window moved.");

        int Number(string name) =>
            int.Parse(place.Split('\n').Single(line => line.StartsWith(name + '=')).Split('=')[1]);
    }

    /// <summary>A returning player's game in the hall of a real window, with another program's window beside it.</summary>
    private sealed class BesideAnotherWindow : IDisposable
    {
        private readonly List<IDisposable> owned = [];

        public BesideAnotherWindow()
        {
            // When a constructor throws, the caller's using has no object to dispose, so whatever
            // was already started is ended here.
            try
            {
                var data = Own(new TempFolder());
                Screen = Own(new VirtualScreen());
                TestGame.Returning(new() { DataFolder = data.Path }).Dispose();
                Own(
                    new ChildProcess(
                        "xmessage",
                        ["-title", "Elsewhere", "-geometry", "300x100+900+600", "another program"],
                        Screen.Environment
                    )
                );
                // Waits until the other window is visible, so that the game starts after it.
                Other = Screen.Do("search --sync --onlyvisible --name ^Elsewhere$");
                Game = Own(new GameInWindow(Screen, data.Path));
                Game.WaitFor("way back");
                Game.ActUntil(sight => sight.Likes is not null, Game.Click);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public VirtualScreen Screen { get; } = null!;
        public GameInWindow Game { get; } = null!;

        /// <summary>The other program's window.</summary>
        public string Other { get; } = "";

        /// <summary>Ends the game, the other program and the screen, the last made first.</summary>
        public void Dispose()
        {
            // Backwards, so the game ends before the screen and the data folder it uses.
            for (var i = owned.Count - 1; i >= 0; i--)
                owned[i].Dispose();
            owned.Clear();
        }

        private T Own<T>(T thing)
            where T : IDisposable
        {
            owned.Add(thing);
            return thing;
        }
    }
}
