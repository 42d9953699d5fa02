/*
 * Shoots the top bar over an empty night while coins, fragments and cups travel to it. Each gain
 * is started first, and short fixed runs then catch the icons under way. Runs of 1.5 separate the
 * kinds, to keep one flight out of the next one's picture.
 */
using Trellune.Game;
using Trellune.Screens;
using Trellune.Templates;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The top bar over the bare night, and each kind of icon on its way to it.</summary>
public sealed class TopBarShots : IShotSeries
{
    public bool ShowsTexts => false;

    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        game.Manager.mainCanvas.Night();
        var wallet = CurrencyManager.Instance;
        (wallet.CoinNum, wallet.StarNum, wallet.SkinFragmentNum) = (1_234_567, 87, 12);
        game.Open<UserInfoPanel>(ViewNames.TopBar).CoinAddButton.Node.Active = true;

        wallet.AddCurrency(CurrencyManager.Coin, 500);
        game.Run(0.2);
        studio.Shoot(game, "top-bar-coins-burst");
        game.Run(0.45);
        studio.Shoot(game, "top-bar-coins-flight");
        game.Run(1.5);

        game.Open<UserInfoPanel>(ViewNames.TopBar, new BoolArg(true));
        wallet.AddCurrency(CurrencyManager.SkinFragment, 30);
        game.Run(0.85);
        studio.Shoot(game, "top-bar-fragments-flight");
        game.Run(1.5);

        // The cup effect takes two calls: what the first returns must be passed to the second,
        // which is made 0.2 later.
        var cups = UserInfoPanel.cupEffect.ShowStepOne(Vector2.Zero, 5);
        game.Run(0.2);
        UserInfoPanel.cupEffect.ShowStepTwo(cups);
        game.Run(0.35);
        studio.Shoot(game, "top-bar-cups-flight");
    }
}
