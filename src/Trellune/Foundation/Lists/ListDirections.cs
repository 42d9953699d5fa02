namespace Trellune.Foundation;

public enum GridAxis
{
    /// <summary>Items fill columns, and the content scrolls sideways.</summary>
    Horizontal,

    /// <summary>Items fill rows, and the content scrolls up and down.</summary>
    Vertical,
}

public enum HorizontalOrder
{
    LeftToRight,
    RightToLeft,
}

public enum VerticalOrder
{
    TopToBottom,
    BottomToTop,
}
