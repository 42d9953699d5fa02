/*
 * TextLayout puts value / 2 of the spare room before the text, so order matters.
 */
namespace Trellune.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
