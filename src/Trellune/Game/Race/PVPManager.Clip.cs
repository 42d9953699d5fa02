namespace Trellune.Game;

public sealed partial class PVPManager
{
    private const int CutsPerClip = 300;

    /// <summary>Interleaved sample values in each cut of the last segment.</summary>
    private const float LongestCut = 8000;

    /// <summary>
    /// The song for a segment: a little is cut from the start of each of its blocks, so it runs faster at the same
    /// pitch. No samples are copied.
    /// </summary>
    /// <param name="percentage">From 0 for the first segment to 1 for the last.</param>
    public AudioClip CreatingClip(AudioClip level_use_clip, float percentage)
    {
        var total = level_use_clip.Frames * level_use_clip.Channels;
        var cut = (int)MathF.Ceiling(percentage * LongestCut);
        return level_use_clip.Splice(cut == 0 ? [Range.All] : KeptValues(total, cut));
    }

    private static IEnumerable<Range> KeptValues(int total, int cut)
    {
        var block = Math.Max(1, total / CutsPerClip);
        for (var from = cut; from < total; )
        {
            // A cut that is longer than a block runs on into the next.
            var nextCut = (from + block - 1) / block * block;
            yield return from..Math.Min(nextCut, total);
            from = nextCut + cut;
        }
    }
}
