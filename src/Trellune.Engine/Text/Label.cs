namespace Trellune.Engine;

/// <summary>Text in its node's rectangle. It is laid out only when it is drawn or asked about.</summary>
public sealed partial class Label : Graphic, IPreferredSize
{
    private const string EllipsisMark = "…";

    private TextFormat format = new();
    private TextLayout? layout;
    private (string Text, TextFormat Format, Vector2 Size, string Language) arrangedFor;

    /// <summary>A text set anew this often is shaped into the label's own arrays, not into the shared cache.</summary>
    private const int ChangesOfACounter = 2;

    private int textChanges;
    private ShapedText? ownShaped;
    private (string Text, bool Bold, bool Markup, string Language) ownShapedFor;

    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (value != field)
                textChanges++;
            field = value;
        }
    } = "";

    /// <summary>The height of an em in canvas units. A line takes a quarter more.</summary>
    public float FontSize
    {
        get => format.FontSize;
        set => format.FontSize = value;
    }

    /// <summary>Above 0, the text shrinks as far as this size to fit its box without cutting a word.</summary>
    public float MinFontSize
    {
        get => format.MinFontSize;
        set => format.MinFontSize = value;
    }

    public bool Bold
    {
        get => format.Bold;
        set => format.Bold = value;
    }

    /// <summary>Centred unless set.</summary>
    public TextAlign Align
    {
        get => format.Align;
        set => format.Align = value;
    }

    /// <summary>In the middle unless set.</summary>
    public VerticalAlign VerticalAlign
    {
        get => format.VerticalAlign;
        set => format.VerticalAlign = value;
    }

    /// <summary>Whether long lines break at the box's width. On unless set.</summary>
    public bool Wrap
    {
        get => format.Wrap;
        set => format.Wrap = value;
    }

    /// <summary>Whether text that still does not fit is cut short with "…" instead of sticking out.</summary>
    public bool Ellipsis
    {
        get => format.Ellipsis;
        set => format.Ellipsis = value;
    }

    /// <summary>Whether size and sprite tags are obeyed. Leave it off for anything a player wrote.</summary>
    public bool Markup
    {
        get => format.Markup;
        set => format.Markup = value;
    }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing
    {
        get => format.LineSpacing;
        set => format.LineSpacing = value;
    }

    /// <summary>The width of the text, neither wrapped nor shrunk.</summary>
    public float PreferredWidth => Fonts.Current.Measure(Text, format, float.PositiveInfinity).X;

    /// <summary>The height of the text at full size in the node's present width.</summary>
    public float PreferredHeight => Fonts.Current.Measure(Text, format, Node.Width).Y;

    /// <summary>Characters as a reader counts them: a letter with its marks is one, and a tag is none.</summary>
    public int CharacterCount => Shaped.Clusters.Length;

    public int LineCount => Layout.LineCount;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>Whether the text, as drawn, sticks out of its box.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Whether an ellipsis hides part of the text.</summary>
    public bool IsTruncated => Layout.IsTruncated;

    /// <summary>Whether a line had to end in the middle of a word.</summary>
    public bool BreaksWord => Layout.BrokeWord;

    /// <summary>Whether the text has a character that no installed font can draw, or names an unknown sprite.</summary>
    public bool HasMissingGlyphs =>
        Shaped.HasMissingGlyphs
        || Shaped.Clusters.Any(cluster => cluster.SpriteName is { } name && Fonts.Current.FindSprite(name) is null);

    internal TextLayout Layout
    {
        get
        {
            var fonts = Fonts.Current;
            var wanted = (Text, format, Node.Size, fonts.Language);
            if (layout is null || arrangedFor != wanted)
            {
                layout ??= new TextLayout();
                layout.Arrange(Shaped, format, Node.Size, Ellipsis ? fonts.Shape(EllipsisMark, format) : null);
                arrangedFor = wanted;
                DropDrawings();
            }
            return layout;
        }
    }

    /// <summary>Shaped once for each string that it is given.</summary>
    private ShapedText Shaped
    {
        get
        {
            var fonts = Fonts.Current;
            if (textChanges < ChangesOfACounter)
                return fonts.Shape(Text, format);
            var wanted = (Text, format.Bold, format.Markup, fonts.Language);
            if (ownShaped is null || ownShapedFor != wanted)
            {
                ownShaped = fonts.ShapeInto(ownShaped ?? new ShapedText([], []), Text, format);
                ownShapedFor = wanted;
            }
            return ownShaped;
        }
    }

    protected override void OnDestroy()
    {
        DropDrawings();
        sheet?.Picture?.Destroy();
        base.OnDestroy();
    }
}
