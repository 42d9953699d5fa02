using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Shows the coins that the player has when it is created.</summary>
public sealed class SetCoinNum : BalanceLabel
{
    protected override int Balance => CurrencyManager.Instance.CoinNum;
}
