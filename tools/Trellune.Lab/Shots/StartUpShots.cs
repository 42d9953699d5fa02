using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The start-up screen under way, and stopped by a missing file.</summary>
public sealed class StartUpShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = new TestGame(studio.Options, () => SdkHelper.SetString(MusicCenter.PreferredTagKey, "Pop"));
        game.Run(2.5);
        studio.Shoot(game, "start-up");

        game.Restart();
        Assets.RegisterFile($"Chart/{GameManager.DefaultSong}", "songs/charts/missing.json");
        game.Run(1);
        studio.Shoot(game, "start-up-file-error", excused: "missing.json");
    }
}
