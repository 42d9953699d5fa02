namespace Trellune.Foundation;

/// <summary>One icon between its burst and its flight.</summary>
/// <param name="originalPos">Where the burst began.</param>
/// <param name="line">The icon's path in the burst.</param>
public sealed record CoinFlyEffectInfo(Vector2 originalPos, Image coin, Vector2[] line, int idx);
