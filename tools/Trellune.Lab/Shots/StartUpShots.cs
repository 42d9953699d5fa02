using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The start-up screen under way, waiting for the network, and stopped by a missing file.</summary>
public sealed class StartUpShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = new TestGame(studio.Options, () => SdkHelper.SetString(MusicCenter.PreferredTagKey, "Pop"));
        game.Run(2.5);
        studio.Shoot(game, "start-up");

        // The store channel and a newcomer's first launch never ask for the network.
        if (!game.Manager.specialChannel)
        {
            Device.Facts.IsNetworkReachable = false;
            new ConfigCenter().IsNewPlayer = false;
            game.Restart();
            game.WaitFor<NetworkPanel>(ViewNames.Network);
            studio.Shoot(game, "start-up-offline");
            Device.Facts.IsNetworkReachable = true;
        }

        game.Restart();
        Assets.RegisterFile($"Chart/{GameManager.DefaultSong}", "songs/charts/missing.json");
        game.Run(1);
        studio.Shoot(game, "start-up-file-error", excused: "missing.json");
    }
}
