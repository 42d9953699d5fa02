/*
 * Plays a newcomer's first start in the real program on a virtual screen, from the choice of genre
 * to the board, where a click scores first and a lane key must then raise that score.
 */
namespace Trellune.Tests;

public sealed class FirstLaunchTests
{
    private const string LaneKeys = "dfjk";

    [LinuxFact]
    public void A_newcomer_gets_to_the_board_and_scores_with_the_real_mouse_and_keys()
    {
        using var folder = new TempFolder();
        using var screen = new VirtualScreen();
        using var game = new GameInWindow(screen, folder.Path);
        game.WaitFor("genre");

        game.ActUntil(sight => sight.Asks == "start", game.Click);
        game.ActUntil(sight => sight.Asks == "tile", PressLaneKey);
        var byMouse = game.ActUntil(sight => sight.Score > 0, game.Click).Score;
        game.ActUntil(sight => sight.Score > byMouse, PressLaneKey);

        game.Process.Signal("TERM");
        var (exitCode, _, errors) = game.Process.Finish();
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        Assert.DoesNotContain(File.ReadLines(folder["trellune.log"]), line => line.Contains(" Error "));

        // X is a share of the width: 0.6 gives (int)2.4 = 2, the key j.
        void PressLaneKey(Sight sight) => screen.Do($"key {LaneKeys[(int)(sight.X * LaneKeys.Length)]}");
    }
}
