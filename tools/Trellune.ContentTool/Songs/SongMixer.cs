namespace Trellune.ContentTool;

/// <summary>
/// Records each track by itself and mixes them by measured loudness, so that a level in a score means
/// the same for every instrument.
/// </summary>
public static class SongMixer
{
    public const double TargetLufs = -16;
    private const double TailSeconds = 1.2;

    /// <summary>In LU; a track that folds to mono with a greater loss is narrowed.</summary>
    private const double MostMonoLossOfTrack = 0.5;

    /// <summary>The share of the difference between the channels that a narrowed track keeps.</summary>
    private const float KeptWidth = 0.25f;

    // Leaves room for the peaks that lossy encoding adds.
    private const double CeilingDecibels = -2;

    public static Recording Mix(Score score)
    {
        var seconds = Seconds(score);
        var mix = Recording.Silence(seconds);
        foreach (var track in score.Tracks)
        {
            var notes = new Arranger(score, track).Arrange();
            if (notes.Count == 0)
                continue;
            var (reverb, lowCutHertz) = Treatment(track.Role);
            var stem = Filter.HighPass(lowCutHertz).Apply(Record(track.Instrument, notes, reverb, seconds));
            if (track.Pumps)
                stem.Shape(time => Pump(time / score.SecondsPerQuarter % 1));
            mix.Add(stem, Recording.Gain(track.Level - Loudness.Overall(stem)), track.Pan / 100f);
        }

        // Sampled instruments are a little dull beside produced music.
        mix = Filter.HighShelf(5000, 2.5).Apply(mix);
        mix.FadeOut(TailSeconds);
        mix.Amplify(TargetLufs - Loudness.Overall(mix));
        mix.Limit(CeilingDecibels);
        return mix;
    }

    /// <summary>
    /// The sound font's pianos and strings are stereo recordings whose channels barely agree: folded to
    /// one speaker, such a track alone plays 2.4 to 4.3 LU quieter than on two. Its dry sound is brought
    /// to the middle, keeping a little of its width; its reverb stays as wide as it was.
    /// </summary>
    private static Recording Record(Instrument instrument, List<Note> notes, int reverb, double seconds)
    {
        var played = Synthesizer.Play(instrument, notes, reverb, seconds);
        if (Loudness.MonoLoss(played) <= MostMonoLossOfTrack)
            return played;
        var dry = Synthesizer.Play(instrument, notes, 0, seconds);
        played.Add(dry, -1);
        dry.Narrow(KeptWidth);
        played.Add(dry, 1);
        return played;
    }

    /// <summary>How long the recording of a score lasts, its last chord's tail included.</summary>
    public static double Seconds(Score score) => score.Seconds(score.BarCount * score.BarLength) + TailSeconds;

    /// <summary>Bass and drums stay dry and keep the low end to themselves.</summary>
    private static (int Reverb, int LowCutHertz) Treatment(Role role) =>
        role switch
        {
            Role.Bass => (8, 30),
            Role.Drums => (25, 30),
            Role.Power => (25, 85),
            Role.Lead => (60, 100),
            _ => (75, 120),
        };

    /// <summary>Dips just before the beat, without a click, and swells back during its first half.</summary>
    private static double Pump(double beatPhase) =>
        0.3 + 0.7 * Math.Min(1, Math.Min(beatPhase / 0.5, (1 - beatPhase) / 0.03));
}
