namespace Trellune.ContentTool;

/// <summary>One step of a song's form: a passage as it is played at that place.</summary>
/// <param name="Kind">One of <see cref="Kinds"/>; it decides which tracks play.</param>
/// <param name="Transpose">In semitones.</param>
public sealed record Section(Passage Melody, Passage? Counter, char Kind, int Transpose, int FirstBar)
{
    /// <summary>Intro, quiet passage, verse, build-up, climax, ending.</summary>
    public const string Kinds = "iqvbce";

    public int BarCount => Melody.Bars.Count;
    public bool IsIntro => Kind == 'i';
    public bool IsClimax => Kind == 'c';

    /// <summary>How hard the band plays, as a factor of its velocities.</summary>
    public double Dynamics =>
        Kind switch
        {
            'q' => 0.88,
            'i' or 'v' => 0.93,
            'b' => 0.97,
            _ => 1.03,
        };
}
