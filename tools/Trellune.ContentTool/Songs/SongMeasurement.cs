namespace Trellune.ContentTool;

/// <summary>What the player will get, measured on a song's decoded audio.</summary>
/// <param name="Peak">In dB below full scale.</param>
/// <param name="OnOnset">The share of the chart's tiles at which a note is heard to begin, within 30 ms.</param>
/// <param name="OnOnsetClosely">The same share within 15 ms, closer than a player can tell.</param>
/// <param name="MonoLoss">How much quieter the song plays folded to one speaker, in LU.</param>
public sealed record SongMeasurement(
    double Seconds,
    double Lufs,
    double Peak,
    double OnOnset,
    double OnOnsetClosely,
    double MonoLoss
)
{
    public const double OnsetToleranceSeconds = 0.030;
    public const double CloseOnsetToleranceSeconds = 0.015;

    public static SongMeasurement Of(Recording audio, IEnumerable<ChartEntry> chart)
    {
        var onsets = Onsets.Find(audio);
        var distances = chart
            .Where(entry => entry.IsNote())
            .Select(tile => onsets.Select(onset => Math.Abs(onset - tile.Time / 1000.0)).DefaultIfEmpty(1).Min())
            .ToList();
        return new(
            audio.Seconds,
            Loudness.Overall(audio),
            audio.PeakDecibels,
            distances.Average(distance => distance <= OnsetToleranceSeconds ? 1 : 0),
            distances.Average(distance => distance <= CloseOnsetToleranceSeconds ? 1 : 0),
            Loudness.MonoLoss(audio)
        );
    }

    /// <summary>Why the song cannot ship, or null.</summary>
    public string? Fault =>
        this switch
        {
            { Seconds: < SongGoals.ShortestToShip or > SongGoals.LongestSeconds } =>
                $"a song lasts {SongGoals.ShortestToShip} to {SongGoals.LongestSeconds} seconds",
            { Peak: > -0.1 } => "the audio clips",
            { OnOnset: < 0.9 } => "too few notes are heard to begin: give the lead a sharper attack",
            { Lufs: < SongMixer.TargetLufs - 1 or > SongMixer.TargetLufs + 1 } =>
                "the song is not as loud as the others",
            _ => null,
        };
}
