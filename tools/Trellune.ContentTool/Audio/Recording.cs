using System.Runtime.InteropServices;
using NVorbis;

namespace Trellune.ContentTool;

/// <summary>Stereo audio at 44.1 kHz, left and right samples in turn.</summary>
public sealed class Recording(float[] samples)
{
    public const int Rate = 44100;

    public float[] Samples => samples;
    public int Frames => samples.Length / 2;
    public double Seconds => (double)Frames / Rate;
    public double PeakDecibels => 20 * Math.Log10(samples.Max(Math.Abs));

    public static Recording Silence(double seconds) => new(new float[2 * (int)(seconds * Rate)]);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static Recording ReadOgg(string file)
    {
        using var reader = new VorbisReader(file);
        if (reader.Channels != 2 || reader.SampleRate != Rate)
            throw new ContentException($"{file}: not stereo at {Rate} Hz");
        var decoded = new float[2 * reader.TotalSamples];
        reader.ReadSamples(decoded, 0, decoded.Length);
        return new(decoded);
    }

    public void WriteOgg(string file)
    {
        using var raw = new ScratchFile();
        File.WriteAllBytes(raw.Path, MemoryMarshal.AsBytes(samples.AsSpan()));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // -R fixes the stream's serial number, so that an unchanged source gives the same bytes.
        var input = $"-R -t f32 -r {Rate} -c 2".Split(' ');
        ExternalTool.Run("sox", [.. input, raw.Path, "-C", "3", "--comment", "", file]);
    }

    /// <summary>The mid of the two channels in both, as a single speaker plays it.</summary>
    public Recording FoldedToMono()
    {
        var folded = new Recording([.. samples]);
        folded.Narrow(0);
        return folded;
    }

    /// <summary>Keeps the mid of the channels and a share of their difference (0: mono, 1: as it was).</summary>
    public void Narrow(float width)
    {
        for (var i = 0; i < samples.Length; i += 2)
        {
            var (mid, side) = ((samples[i] + samples[i + 1]) / 2, width * (samples[i] - samples[i + 1]) / 2);
            (samples[i], samples[i + 1]) = (mid + side, mid - side);
        }
    }

    /// <param name="pan">-1 (left) to 1 (right).</param>
    public void Add(Recording other, float gain, float pan = 0)
    {
        var left = gain * MathF.Sqrt(1 - pan);
        var right = gain * MathF.Sqrt(1 + pan);
        for (var i = 0; i < Math.Min(samples.Length, other.Samples.Length); i += 2)
        {
            samples[i] += other.Samples[i] * left;
            samples[i + 1] += other.Samples[i + 1] * right;
        }
    }

    /// <summary>Multiplies the audio by a gain that depends on the time in seconds.</summary>
    public void Shape(Func<double, double> gainAt)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            var gain = (float)gainAt((double)frame / Rate);
            samples[2 * frame] *= gain;
            samples[2 * frame + 1] *= gain;
        }
    }

    public void Amplify(double decibels)
    {
        var gain = Gain(decibels);
        Shape(_ => gain);
    }

    public void FadeOut(double seconds) => Shape(time => Math.Pow(Math.Min(1, (Seconds - time) / seconds), 2));

    /// <summary>Turns the audio down smoothly around every peak above the ceiling.</summary>
    public void Limit(double ceilingDecibels)
    {
        const float attackPerFrame = 1f / (0.004f * Rate);
        const float releasePerFrame = 1f / (0.25f * Rate);
        var ceiling = Gain(ceilingDecibels);
        var gains = new float[Frames];
        var gain = 1f;
        for (var frame = Frames - 1; frame >= 0; frame--)
        {
            var peak = Math.Max(Math.Abs(samples[2 * frame]), Math.Abs(samples[2 * frame + 1]));
            gains[frame] = gain = Math.Min(gain + attackPerFrame, Math.Min(1, ceiling / peak));
        }
        for (var frame = 0; frame < Frames; frame++)
        {
            gain = Math.Min(gain + releasePerFrame, gains[frame]);
            samples[2 * frame] *= gain;
            samples[2 * frame + 1] *= gain;
        }
    }
}
