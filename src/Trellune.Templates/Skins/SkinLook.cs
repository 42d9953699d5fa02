namespace Trellune.Templates;

/// <summary>What sets one skin's backgrounds and effects apart. The templates beside it are shared by all skins.</summary>
/// <param name="Name">The skin's name in the skin table, which begins its addresses.</param>
/// <param name="Folder">Its folder under <c>content/pictures/skins</c>.</param>
/// <param name="Quality">As in the skin table, which has not been read yet when the templates are listed.</param>
public sealed record SkinLook(string Name, string Folder, SkinLevel Quality)
{
    /// <summary>The small picture that hits throw out.</summary>
    public required Motif Motif { get; init; }

    /// <summary>The colours of hits. They must show against the board; a tapped tile lights up in the first.</summary>
    public required Color[] Colors { get; init; }

    /// <summary>The same against the climax background.</summary>
    public required Color[] ClimaxColors { get; init; }

    /// <summary>What floats over the board; more of it does in the climax.</summary>
    public required Drift Drift { get; init; }

    /// <summary>The lights that swing through the climax.</summary>
    public Beams Beams { get; init; } = new(Motif.Spotlight, Count: 2, [Color.White]);

    public Sprite Picture(string name) => Assets.Sprite($"pictures/skins/{Folder}/{name}.svg");

    public Color[] Palette(bool climax) => climax ? ClimaxColors : Colors;
}

/// <summary>Particles that wander over the whole board.</summary>
/// <param name="Heading">Degrees anticlockwise from the right.</param>
/// <param name="Speed">Canvas units per second.</param>
/// <param name="Size">The largest one's width.</param>
public sealed record Drift(Motif Motif, float Heading, float Speed, float Size, Color Color);

/// <summary>Beams of light that rise from the board's foot, or fall from its top.</summary>
/// <param name="Colors">From the outermost pair inwards.</param>
public sealed record Beams(Motif Motif, int Count, Color[] Colors, bool FromAbove = false);
