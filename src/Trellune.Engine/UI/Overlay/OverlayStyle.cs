namespace Trellune.Engine;

/// <summary>How overlay text looks.</summary>
public sealed record OverlayStyle
{
    public float FontSize { get; init; } = 30;
    public Color Color { get; init; } = Color.White;
    public TextAlign Align { get; init; } = TextAlign.Left;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Top;
    public bool Wrap { get; init; }
    public bool Markup { get; init; }

    /// <summary>The size of a text on one line.</summary>
    public Vector2 Measure(string text) =>
        Fonts.Current.Measure(text, new TextFormat { FontSize = FontSize, Markup = Markup }, float.PositiveInfinity);
}
