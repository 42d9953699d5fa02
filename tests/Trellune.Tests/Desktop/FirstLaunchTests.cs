using System.Diagnostics;

namespace Trellune.Tests;

public sealed class FirstLaunchTests
{
    private const int WindowWidth = 360;
    private const int WindowHeight = 640;
    private const string LaneKeys = "dfjk";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    [LinuxFact]
    public void A_newcomer_gets_to_the_board_and_scores_with_the_real_mouse_and_keys()
    {
        using var folder = new TempFolder();
        using var screen = new VirtualScreen();
        var sightFile = folder["sight.json"];
        using var game = new ChildProcess(
            "dotnet",
            [typeof(ChildProgram).Assembly.Location, WatchedGame.Command, sightFile, "--data-dir", folder["data"]],
            new(screen.Environment) { ["SDL_AUDIO_DRIVER"] = "dummy" }
        );

        ActUntil(sight => sight.Asks == "genre", _ => { });
        var window = screen.Do("search --sync --onlyvisible --name ^Trellune$");
        screen.Do($"windowsize --sync {window} {WindowWidth} {WindowHeight} windowactivate --sync {window}");

        ActUntil(sight => sight.Asks == "start", Click);
        ActUntil(sight => sight.Asks == "tile", PressLaneKey);
        var byMouse = ActUntil(sight => sight.Score > 0, Click).Score;
        ActUntil(sight => sight.Score > byMouse, PressLaneKey);

        game.Signal("TERM");
        var (exitCode, _, errors) = game.Finish();
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        Assert.DoesNotContain(File.ReadLines(folder["data/trellune.log"]), line => line.Contains(" Error "));

        void PressLaneKey(Sight sight) => screen.Do($"key {LaneKeys[(int)(sight.X * LaneKeys.Length)]}");

        void Click(Sight sight) =>
            screen.Do(
                $"mousemove --window {window} {(int)(sight.X * WindowWidth)} {(int)(sight.Y * WindowHeight)} click 1"
            );

        // Input that falls into a screen's opening is ignored, so it is repeated until the game asks for something else.
        Sight ActUntil(Func<Sight, bool> goal, Action<Sight> act)
        {
            var (waited, answered, answeredAt) = (Stopwatch.StartNew(), "", TimeSpan.Zero);
            for (; ; Thread.Sleep(100))
            {
                var sight = WatchedGame.Read(sightFile);
                if (goal(sight))
                    return sight;
                if (game.HasExited)
                    Assert.Fail($"The game ended early: {game.Finish().Errors}");
                Assert.True(waited.Elapsed < Patience, $"The game stays at {sight}.");
                if (sight.Asks == "patience" || (sight.Asks == answered && waited.Elapsed - answeredAt < RetryInterval))
                    continue;
                act(sight);
                (answered, answeredAt) = (sight.Asks, waited.Elapsed);
            }
        }
    }
}
