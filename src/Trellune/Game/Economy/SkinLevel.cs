namespace Trellune.Game;

/// <summary>A skin's quality, from plain to splendid.</summary>
public enum SkinLevel
{
    C = 0,
    B = 1,
    A = 2,
    S = 3,
}
