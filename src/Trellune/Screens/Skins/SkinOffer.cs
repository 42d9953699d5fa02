using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>What a skin costs: coins when it has a coin cost, skin fragments otherwise.</summary>
public readonly record struct SkinOffer(TableSkinInfo Skin)
{
    public bool UsesCoins => Skin.CoinCost >= 1;
    public int Currency => UsesCoins ? CurrencyManager.Coin : CurrencyManager.SkinFragment;
    public int Cost => UsesCoins ? Skin.CoinCost : Skin.FragmentCost;
    public int ToPay => (int)MathF.Round(Skin.Discount * Cost);
    public int PercentOff => CurrencyText.PercentOff(Skin.Discount);
    public bool IsDiscounted => Skin.Discount < 1;
}
