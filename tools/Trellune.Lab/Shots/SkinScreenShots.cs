/*
 * Shoots the skin tab at its start and end, then the detail pop-up for four skins, and finally a
 * purchase. Skin1 is unlocked before the tab opens, so the tab already shows it as owned.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The skin tab, and its pop-up for each quality and each state of ownership.</summary>
public sealed class SkinScreenShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        SkinManager.Instance.UnlockedSkin("Skin1");
        var tab = game.GoToTab<SkinView>(ViewNames.Skin);
        studio.Shoot(game, "skin-tab");
        tab.scrollView.VerticalPosition = 0;
        game.Run(0.3);
        studio.Shoot(game, "skin-tab-end");

        foreach (var skin in (string[])[SkinManager.DefaultSkin, "Skin3", "Skin4", "Skin7"])
        {
            game.Open<SkinDetailView>(ViewNames.SkinDetail, new SkinDetailArg(skin, Vector2.Zero));
            game.Run(0.4);
            studio.Shoot(game, $"skin-preview-{skin}");
        }

        CurrencyManager.Instance.SkinFragmentNum = 1000;
        // The pop-up on screen is the loop's last, so this buys Skin7 with the fragments set just
        // before.
        game.Tap(game.View<SkinDetailView>(ViewNames.SkinDetail).buy);
        game.Run(0.8);
        studio.Shoot(game, "skin-bought");
    }
}
