namespace Trellune.Engine;

/// <summary>Everything besides the text and its box that decides where characters go.</summary>
internal record struct TextFormat()
{
    public float FontSize = 40;
    public float MinFontSize;
    public float LineSpacing = 1;
    public TextAlign Align = TextAlign.Center;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    public bool Bold;
    public bool Markup;
    public bool Wrap = true;
    public bool Ellipsis;
}
