/*
 * Opens the developer's overlay in a beta build, pictures it, then opens the log viewer by
 * repeated taps on its button area and pictures that too.
 */
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The developer's overlay over the board, and the log viewer.</summary>
public sealed class DeveloperShots : IShotSeries
{
    public bool ShowsTexts => false;

    public void Take(Studio studio)
    {
        using var game = TestGame.Returning(TestGame.BetaBuild(studio.Options));
        game.OpenDeveloperOverlay();
        game.Run(1.2);
        studio.Shoot(game, "developer-overlay", excused: "too small");
        game.TapOverlay(ShowFPS.HideRect);

        // Both lines are written before the viewer opens, so that it has a warning and an error to
        // show, the second long enough to wrap.
        Log.Warning("A warning looks like this.");
        Log.Error("An error looks like this, and like any line it wraps when it is wider than the screen.");
        game.TapOverlay(MyReporterLauncher.ButtonArea, DeveloperSettings.Current.LogPresses);
        studio.Shoot(game, "developer-log", excused: "An error looks like this");
    }
}
