namespace Trellune.Engine;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(Layout.X);
