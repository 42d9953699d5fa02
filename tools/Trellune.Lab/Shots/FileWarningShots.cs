/*
 * Switches the warning's panel on directly, with no real trouble behind it, and takes a picture
 * for each SaveTrouble value but None, whose text must be found under the key made of "Save" and
 * the value's name.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The warning about the saved game, in each of its wordings.</summary>
public sealed class FileWarningShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.AtHall(studio.Options);
        var warning = game.World.Find<FileWarning>()!;
        warning.panel.Active = true;
        foreach (var trouble in Enum.GetValues<SaveTrouble>().Except([SaveTrouble.None]))
        {
            warning.message.Text = game.Manager.languageManager.GetValueToKey($"Save{trouble}");
            game.Step();
            studio.Shoot(game, $"save-{trouble}".ToLowerInvariant());
        }
    }
}
