namespace Trellune.Templates;

/// <param name="Lip">The darker edge under the face that makes it look raised.</param>
public sealed record ButtonStyle(Gradient Face, Color Lip, Color Ink)
{
    /// <summary>The main thing to do; one to a screen.</summary>
    public static readonly ButtonStyle Primary = new(Theme.AccentFill, Color.Hex(0xB02A55), Theme.Text);
    public static readonly ButtonStyle Secondary = new(Theme.VioletFill, Color.Hex(0x4523A8), Theme.Text);

    /// <summary>Something free, or confirmed.</summary>
    public static readonly ButtonStyle Positive = new(Theme.MintFill, Color.Hex(0x0A6366), Theme.Text);
    public static readonly ButtonStyle Gold = new(Theme.GoldFill, Color.Hex(0xC77A14), Theme.Ink);

    /// <summary>The way out: back, close, no thanks.</summary>
    public static readonly ButtonStyle Quiet = new(
        Gradient.Vertical(Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0.1f)),
        Color.Clear,
        Theme.Text
    );

    public TextStyle Caption => TextStyle.Heading with { Color = Ink, Raised = Ink == Theme.Text && Lip.A > 0 };
}
