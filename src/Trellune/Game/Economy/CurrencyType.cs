namespace Trellune.Game;

/// <summary>Tables, saves and screen arguments carry these as plain integers.</summary>
public enum CurrencyType
{
    Coin = 1001,
    Star = 1002,
    SkinFragment = 1003,
}
