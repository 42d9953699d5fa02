namespace Trellune.Game;

/// <summary>What is stored under the id of a product that has no price. Each day starts at <see cref="Free"/>.</summary>
public enum ClaimState
{
    Free = 0,
    ByVideo = 1,
    SoldOut = 2,
}
