/*
 * Checks that preferences survive quits, damaged or locked files, failing writes and a killed
 * process. Tests change values through Store, call world.Restart to drop what is in memory, and
 * read again to see what reached the disk. The file is loaded when Store is first used after a
 * restart, so a test can tamper with it in between.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Trellune.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// Looked up at each use, because a restart puts another instance in place.
    /// </summary>
    private static Preferences Store => Preferences.Current;
    private string FilePath => Path.Combine(world.DataFolder, "preferences.json");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Values_and_deletions_outlast_a_quit()
    {
        Store.SetInt("coins", -7);
        Store.SetString("name", "玩家 \"Ø\"\n");
        Store.SetString("gone", "soon");
        Store.Flush();
        // Left unflushed on purpose, so that the restart itself has to save the deletion.
        Store.DeleteKey("gone");

        world.Restart();

        Assert.Equal(-7, Store.GetInt("coins"));
        Assert.Equal("玩家 \"Ø\"\n", Store.GetString("name"));
        Assert.False(Store.HasKey("gone"));
        // A text read as a number gives the fallback instead of failing.
        Assert.Equal(3, Store.GetInt("name", 3));
    }

    [Fact]
    public void A_change_is_written_beside_the_game_on_focus_loss_at_the_end_of_a_hold_and_otherwise_by_itself()
    {
        // The event is raised on the writing thread while the test goes on, so the collection has
        // to stand concurrent use.
        var writers = new ConcurrentQueue<int>();
        Store.Writing += () => writers.Enqueue(Environment.CurrentManagedThreadId);

        Store.SetInt("first", 1);
        world.World.SetPaused(true);
        WrittenSoon("first");

        using (Store.HoldWrites())
            Store.SetInt("held", 1);
        WrittenSoon("held");

        Store.SetInt("second", 2);
        WrittenSoon("second");
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, writers);

        // Blocks without stepping the world, so a write that waited for the next frame would never
        // arrive.
        void WrittenSoon(string key) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () => File.Exists(FilePath) && File.ReadAllText(FilePath).Contains(key),
                    TimeSpan.FromMinutes(1)
                ),
                key
            );
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 2")]
    [InlineData("[]")]
    [InlineData("{\"coins\": 2.5}")]
    [InlineData("{\"coins\": null}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damaged)
    {
        // Two flushed saves leave two generations: 2 in the file and 1 in the copy before it. Once
        // the file is damaged, 1 is the value to fall back to.
        Save("coins", 1);
        Save("coins", 2);
        world.Restart();
        File.WriteAllText(FilePath, damaged);

        Assert.Equal(1, Store.GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        Assert.Contains("damaged", Assert.Single(world.Errors));

        world.Restart();
        Assert.Equal(1, Store.GetInt("coins"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_stops_the_start_and_is_left_alone()
    {
        Save("coins", 5);
        world.Restart();

        // The exclusive lock makes the file unreadable though its content is good, so falling back
        // to an older copy would lose data.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Contains(FilePath, Assert.Throws<StartupException>(() => Store).Message);
            world.Restart();
        }

        Assert.Equal(5, Store.GetInt("coins"));
    }

    [Fact]
    public void A_failing_write_is_reported_once_keeps_the_last_file_and_is_made_up_for()
    {
        Save("coins", 1);
        var good = File.ReadAllText(FilePath);

        using (new FolderInTheWay(world.DataFolder))
        {
            Save("coins", 2);
            // The second failure in a row must not add an error of its own.
            Save("coins", 3);
        }

        Assert.Contains("can't be saved", Assert.Single(world.Errors));
        Assert.Equal(good, File.ReadAllText(FilePath));

        // With the obstacle gone, quitting writes the value still held in memory.
        world.Restart();
        Assert.Equal(3, Store.GetInt("coins"));
    }

    [Fact]
    public void Killing_the_process_while_it_writes_never_loses_a_finished_save()
    {
        for (var round = 0; round < 12; round++)
        {
            var finished = KillWriterAfter(TimeSpan.FromMilliseconds(round));

            world.Restart();

            // The count may be higher, as the writer can be killed after saving but before
            // reporting it.
            Assert.True(Store.GetInt("count") >= finished);
            Assert.Empty(world.Errors);
        }
    }

    private static void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Flush();
    }

    /// <summary>Answers the last count that the writer had reported as saved.</summary>
    private int KillWriterAfter(TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildProgram).Assembly.Location, world.DataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var writer = Process.Start(start)!;
        // Waits for the first reported save, so that the delay doesn't run out while the process
        // is still starting.
        var first = writer.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        writer.Kill();
        writer.WaitForExit();

        var later = writer.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // With no delay there may be nothing after the first line, which then is the answer.
        return int.Parse(later.LastOrDefault() ?? first!);
    }
}
