namespace Trellune.ContentTool;

/// <summary>Loudness as the ear weighs it, in LUFS (ITU-R BS.1770).</summary>
public static class Loudness
{
    private const int StepFrames = Recording.Rate / 10;
    private const int StepsPerBlock = 4;

    /// <summary>The loudness of the whole recording, not counting its pauses.</summary>
    public static double Overall(Recording recording)
    {
        var blocks = BlockPowers(recording);
        var gate = blocks.Where(power => power >= blocks.Max() * 1e-5).Average() / 10;
        return ToLufs(blocks.Where(power => power >= gate).Average());
    }

    /// <summary>
    /// How much quieter, in LU, the recording plays through one speaker: the loudness of its stereo
    /// against that of the mid, (left + right) / 2, on both channels. Sound that is alike in the two
    /// channels loses nothing; unrelated channels lose 3 LU, and opposed ones all.
    /// </summary>
    public static double MonoLoss(Recording recording) => Overall(recording) - Overall(recording.FoldedToMono());

    /// <summary>The loudness of the loudest 0.4 seconds.</summary>
    public static double Highest(Recording recording) => ToLufs(BlockPowers(recording).Max());

    private static double[] BlockPowers(Recording recording)
    {
        var weighted = Filter.HighPass(38, 0.5).Apply(Filter.HighShelf(1500, 4).Apply(recording));
        var samples = weighted.Samples;
        var steps = new double[Math.Max(StepsPerBlock, weighted.Frames / StepFrames + 1)];
        for (var i = 0; i < samples.Length; i++)
            steps[i / (2 * StepFrames)] += (double)samples[i] * samples[i] / StepFrames;
        return
        [
            .. Enumerable
                .Range(0, steps.Length - StepsPerBlock + 1)
                .Select(first => steps[first..(first + StepsPerBlock)].Average()),
        ];
    }

    private static double ToLufs(double power) => 10 * Math.Log10(power) - 0.691;
}
