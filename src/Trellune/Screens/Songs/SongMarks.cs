/*
 * Writes a star count or a level's caption and colours straight into the widgets that the caller
 * passes in, keeping no state between calls.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Shows a song's stars and difficulty the same way on every screen.</summary>
public static class SongMarks
{
    public static void ShowStars(IReadOnlyList<Graphic> stars, int count)
    {
        // Sets every star either way, so reused ones are reset: a count of 2 over three stars
        // enables indexes 0 and 1 and disables 2.
        for (var i = 0; i < stars.Count; i++)
            stars[i].Enabled = i < count;
    }

    /// <summary>An unknown level leaves the badge as it is.</summary>
    public static void ShowDifficulty(SetTextStr caption, Graphic ground, string level)
    {
        (string Key, Color Ink, Color Ground)? badge = level.ToLowerInvariant() switch
        {
            "easy" => ("Easy", GameManager.easyColor, GameManager.easybgColor),
            "normal" => ("Normal", GameManager.normalColor, GameManager.normalbgColor),
            "hard" => ("Hard", GameManager.hardColor, GameManager.hardbgColor),
            "crazy" => ("Crazy", GameManager.crazyColor, GameManager.crazybgColor),
            _ => null,
        };
        // The level was lower-cased before matching, so "HARD" and "hard" both yield the hard
        // badge.
        if (badge is not { } known)
            return;
        caption.SettingKey(known.Key);
        (caption.Node.Require<Label>().Color, ground.Color) = (known.Ink, known.Ground);
    }
}
