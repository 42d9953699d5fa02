namespace Trellune.ContentTool;

/// <summary>
/// Records each track by itself and mixes them by measured loudness, so that a level in a score means
/// the same for every instrument.
/// </summary>
internal static class SongMixer
{
    public const double TargetLufs = -16;
    private const double TailSeconds = 1.2;

    // Leaves room for the peaks that lossy encoding adds.
    private const double CeilingDecibels = -2;

    public static Recording Mix(Score score)
    {
        var seconds = score.Seconds(score.BarCount * score.BarLength) + TailSeconds;
        var mix = Recording.Silence(seconds);
        foreach (var track in score.Tracks)
        {
            var notes = new Arranger(score, track).Arrange();
            if (notes.Count == 0)
                continue;
            var (reverb, lowCutHertz) = Treatment(track.Role);
            var stem = Filter.HighPass(lowCutHertz).Apply(Synthesizer.Play(track.Instrument, notes, reverb, seconds));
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
