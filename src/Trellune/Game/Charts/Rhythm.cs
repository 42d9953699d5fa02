namespace Trellune.Game;

/// <summary>One entry of a chart.</summary>
public sealed class Rhythm
{
    /// <summary>Milliseconds for which the board runs before a song's music starts.</summary>
    public const float Lead = 2000;

    /// <summary>Milliseconds on the board: the time in the music plus <see cref="Lead"/>.</summary>
    public float time;

    /// <summary>One of <see cref="PressKeys"/>; any other makes no tile.</summary>
    public string? pressKey;

    public int index;
    public int style;
    public Vector2 pos;

    /// <summary>Marks a hold that encloses a tap, and that tap.</summary>
    public bool haveInsert;

    /// <summary>Marks a hold's end that has been matched to its start.</summary>
    public bool check;

    public Rhythm() { }

    public Rhythm(float time, string pressKey, int index, int style, Vector2 pos) =>
        (this.time, this.pressKey, this.index, this.style, this.pos) = (time, pressKey, index, style, pos);

    public static float ToSeconds(float milliseconds) => milliseconds / 1000;
}
