using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Shows the player's stars, and follows them.</summary>
public sealed class SetStarNum : BalanceLabel
{
    protected override int Balance => CurrencyManager.Instance.StarNum;

    protected override void OnCreate()
    {
        base.OnCreate();
        CurrencyManager.Instance.AddStarCB(GetValue);
    }
}
