/*
 * Checks what happens when server settings are left empty: each client's failure has to name the
 * missing setting, the storage library has to stay unloaded at start, and the storage secret has
 * to come from the environment.
 */
using MelvaneBillboardHttp;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class UnconfiguredServersTests
{
    [Fact]
    public void As_shipped_every_client_fails_naming_the_setting_it_lacks()
    {
        using var game = TestGame.Bare();

        TavSDKMiniManager.Instance.login("{}");
        ProtocolFactory.Instance.Create(ProtocolEnum.GetBillboard).Send(null, Log.Info);
        // The download throws to its caller, while the login and the billboard request report
        // through the log, which needs a moment of running to fill.
        var download = Assert.Throws<IOException>(() => game.Await(RankingDataManager.Instance.DownloadRankingList()));
        game.Run(0.1);

        Assert.Contains("\"cloudStorage.appId\"", download.Message);
        Assert.Contains(game.LogLines, line => line.Contains("\"sdkServers.publisherHost\""));
        Assert.Contains(game.LogLines, line => line.Contains("\"rankingServer.host\""));
    }

    [Fact]
    public void Starting_does_not_load_the_storage_library()
    {
        // A process of its own is needed, because another test may already have loaded the library
        // into this one.
        var loaded = ChildProcess.Run("dotnet", [typeof(ChildProgram).Assembly.Location, ChildProgram.ListLibraries]);

        Assert.Contains("Trellune.Templates", loaded);
        Assert.DoesNotContain("COSXML", loaded);
    }

    [Fact]
    public void A_storage_secret_that_the_settings_leave_empty_comes_from_the_environment()
    {
        // The variable belongs to the whole process, so its former value is put back even when the
        // assertion fails.
        var before = Environment.GetEnvironmentVariable(CloudStorageSettings.SecretKeyVariable);
        Environment.SetEnvironmentVariable(CloudStorageSettings.SecretKeyVariable, "from outside");
        try
        {
            using var world = new TestWorld();
            Assert.Equal("from outside", CloudStorageSettings.Current.SecretKey);
        }
        finally
        {
            Environment.SetEnvironmentVariable(CloudStorageSettings.SecretKeyVariable, before);
        }
    }
}
