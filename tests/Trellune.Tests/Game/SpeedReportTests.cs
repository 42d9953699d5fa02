/*
 * Checks that the speed report gathers its lines over several calls, whether a chart comes from
 * the song list or from a table row.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class SpeedReportTests
{
    [Fact]
    public void Songs_and_packaged_charts_each_get_a_line_with_their_own_speed()
    {
        using var game = TestGame.Bare();
        game.ReplaceChart("EN076", Chart.Of(Chart.Taps(5, gap: 500)));
        game.ReplaceChart("EN001", Chart.Of(Chart.Taps(5, gap: 250)));
        var report = CalculateSpeed.Instance;

        // Half the gap gives twice the speed: 500 goes with 1080, and 250 with 2160.
        game.Await(report.Calculate([game.Manager.musicCenter.MusicList["EN076"]]));
        game.Await(report.Calculate([new TableLocalMusicJson { Name = "EN001.json", LoadPath = "Chart/EN001" }]));

        // Both lines are expected in one log entry, so the second call must still hold the first
        // one's line.
        Assert.Contains("EN076    1080  500\nEN001    2160  250\n", game.LogLines);
    }
}
