namespace Trellune.Templates;

/// <summary>The type scale. Vary a style with <c>with</c>; every style shrinks to its box, down to <see cref="Smallest"/>.</summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = true)
{
    public const float Smallest = 32;

    public static readonly TextStyle Hero = new(132, Theme.Text) { Raised = true };
    public static readonly TextStyle Title = new(68, Theme.Text) { Raised = true };
    public static readonly TextStyle Heading = new(50, Theme.Text);
    public static readonly TextStyle Strong = new(42, Theme.Text);
    public static readonly TextStyle Body = new(42, Theme.SoftText, Bold: false);
    public static readonly TextStyle Caption = new(34, Theme.SoftText, Bold: false);
    public static readonly TextStyle Badge = new(Smallest, Theme.Text);

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Casts a shadow, which lifts it off a busy ground.</summary>
    public bool Raised { get; init; }

    /// <summary>Stays on one line and ends in "…" when it is too long: for names.</summary>
    public bool Clipped { get; init; }

    public TextStyle Left => this with { Align = TextAlign.Left };
    public TextStyle Right => this with { Align = TextAlign.Right };
    public TextStyle OneLine => this with { Clipped = true };

    public TextStyle In(Color color) => this with { Color = color };
}
