/*
 * Checks that a claimed data folder stays closed to a second copy of the program, even after it
 * was deleted and made again. Each test claims a folder below its own temporary parent, disturbs
 * it and then asks Refused whether another claim is turned away. One test waits for the claim's
 * own watch to act, while the others call KeepLocked to make it look at once. The second copy is
 * played by another claim within the same process.
 */
using System.Runtime.ExceptionServices;
using Trellune.Desktop;

namespace Trellune.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only an upper limit: the wait ends as soon as the second claim is refused.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_folder_that_vanishes_and_is_made_again_by_a_save_is_still_held()
    {
        using var parent = new TempFolder();
        var path = parent["data"];
        using var held = DataFolder.Claim(path);

        Directory.Delete(path, recursive: true);
        // The save brings the folder back without any lock in it, as the deletion took that away.
        AtomicFile.Write(Path.Combine(path, "preferences.json"), "{}"u8);

        // Asked repeatedly because the watch acts in its own time. Until it does, the trial claim
        // may succeed, and Refused lets go of it at once.
        Assert.True(
            SpinWait.SpinUntil(() => Refused(path), Patience),
            "A second copy could claim the folder made again."
        );
    }

    [Fact]
    public void The_watch_sees_that_it_still_holds_the_folder_without_an_error()
    {
        using var parent = new TempFolder();
        var path = parent["data"];
        using var held = DataFolder.Claim(path);
        var errors = new List<string>();
        // This event reports exceptions even when they are caught, from any thread of the process.
        // Hence the filter on this test's path and the lock around the list.
        void Count(object? sender, FirstChanceExceptionEventArgs thrown)
        {
            if (thrown.Exception.Message.Contains(path))
                lock (errors)
                    errors.Add(thrown.Exception.Message);
        }

        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            for (var look = 0; look < 3; look++)
                held.KeepLocked();
        }
        finally
        {
            // The event belongs to the whole process, so the handler must go even if a look
            // throws. It also has to be gone before Refused, which brings about an exception on
            // purpose.
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Empty(errors);
        Assert.True(Refused(path), "A second copy could claim the folder.");
    }

    [Fact]
    public void A_lock_file_left_by_an_ended_copy_in_a_folder_made_again_is_held()
    {
        using var parent = new TempFolder();
        var path = parent["data"];
        using var held = DataFolder.Claim(path);

        Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        // An empty file that nobody holds open stands for what an ended copy leaves behind: its
        // mere presence must not keep the claim from taking it.
        File.WriteAllText(Path.Combine(path, "running.lock"), "");
        held.KeepLocked();

        Assert.True(Refused(path), "A second copy could claim the folder made again.");
    }

    // A second copy that took the folder made again before this one's watch looked, and has since ended, leaves the same
    // lock file behind: the watch must take it then.
    [Fact]
    public void A_folder_made_again_that_another_copy_held_for_a_while_is_held_once_that_copy_ends()
    {
        using var parent = new TempFolder();
        var path = parent["data"];
        using var held = DataFolder.Claim(path);
        Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);

        // The first look happens while the other claim holds the folder and must get by without
        // throwing. The using then releases that claim, and the second look can take the folder.
        using (DataFolder.Claim(path))
            held.KeepLocked();
        held.KeepLocked();

        Assert.True(Refused(path), "A third copy could claim the folder that the second one let go of.");
    }

    /// <summary>
    /// Tries a claim and tells whether it was turned away. One that succeeds is released at once,
    /// so that asking does not itself block the folder. Exceptions other than StartupException pass
    /// through and fail the test.
    /// </summary>
    private static bool Refused(string path)
    {
        try
        {
            DataFolder.Claim(path).Dispose();
            return false;
        }
        catch (StartupException refusal)
        {
            // A refusal for some other reason must not count as proof that the folder is held.
            Assert.Contains("already running", refusal.Message);
            return true;
        }
    }
}
