using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Amounts with their currency's inline icon.</summary>
public static class CurrencyText
{
    public static string Icon(int currency) => $"<sprite name={CurrencyManager.GetSpriteName(currency)}>";

    public static string Price(int currency, int amount) => $"{Icon(currency)} {amount}";

    public static string Rewards(IEnumerable<TableItemVector2> rewards) =>
        string.Join(" +", rewards.Select(reward => $"{Icon(reward.X)}{reward.Y}"));

    /// <summary>The number on a discount badge: 25 for a share of 0.75.</summary>
    public static int PercentOff(float share) => 100 - (int)MathF.Round(share * 100);
}
