namespace Trellune.Engine;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Layout.Y);
