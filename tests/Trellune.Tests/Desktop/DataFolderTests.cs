using Trellune.Desktop;

namespace Trellune.Tests;

public sealed class DataFolderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_folder_that_vanishes_and_is_made_again_by_a_save_is_still_held()
    {
        using var parent = new TempFolder();
        var path = parent["data"];
        using var held = DataFolder.Claim(path);

        Directory.Delete(path, recursive: true);
        AtomicFile.Write(Path.Combine(path, "preferences.json"), "{}"u8);

        Assert.True(
            SpinWait.SpinUntil(() => Refused(path), Patience),
            "A second copy could claim the folder made again."
        );
    }

    private static bool Refused(string path)
    {
        try
        {
            DataFolder.Claim(path).Dispose();
            return false;
        }
        catch (StartupException refusal)
        {
            Assert.Contains("already running", refusal.Message);
            return true;
        }
    }
}
