/*
 * Checks that a log stays within its size cap by moving full files aside, and that failing to
 * write is harmless.
 */
namespace Trellune.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void The_newest_lines_are_kept_within_the_cap_across_runs()
    {
        using var folder = new TempFolder();
        for (var line = 10; line < 21; line++)
        {
            // Opened anew for each line, so the cap must count what earlier runs left: three lines
            // of three bytes fill nine.
            using var log = new LogFile(folder["logs/game.log"], maxBytes: 9);
            log.WriteLine($"{line}");
        }

        Assert.Equal(["16", "17", "18"], File.ReadAllLines(folder["logs/game.old.log"]));
        Assert.Equal(["19", "20"], File.ReadAllLines(folder["logs/game.log"]));
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_throw()
    {
        using var folder = new TempFolder();
        using var log = new LogFile(folder.Path);

        Assert.False(log.WriteLine("lost"));
    }
}
