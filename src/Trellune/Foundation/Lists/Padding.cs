namespace Trellune.Foundation;

/// <summary>The margins of a <see cref="UIList"/>, in canvas units.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0);
