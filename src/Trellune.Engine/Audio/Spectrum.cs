/*
 * Windows 2 * bins frames of the clip's first channel, transforms them in place and returns the
 * magnitudes of the lower half, which the upper half mirrors for real input.
 */
using FftSharp;

namespace Trellune.Engine;

/// <summary>Measures a clip's frequencies through a Blackman-Harris window, reusing its buffers.</summary>
internal sealed class Spectrum(int bins)
{
    private readonly double[] window = [.. Enumerable.Range(0, 2 * bins).Select(i => BlackmanHarris(i, 2 * bins))];
    private readonly System.Numerics.Complex[] signal = new System.Numerics.Complex[2 * bins];
    private short[] values = [];

    public int Bins => bins;

    public void Measure(AudioClip clip, int firstFrame, float gain, Span<float> result)
    {
        Array.Resize(ref values, signal.Length * clip.Channels);
        clip.Read(firstFrame * clip.Channels, values);
        for (var i = 0; i < signal.Length; i++)
            signal[i] = window[i] * values[i * clip.Channels] / short.MaxValue;
        FFT.Forward(signal.AsSpan());
        // A full-scale sine centred on a bin has a magnitude of bins * 0.35875, the window's mean,
        // so it reads about 0.36 at a gain of 1.
        for (var i = 0; i < bins; i++)
            result[i] = (float)signal[i].Magnitude * gain / bins;
    }

    private static double BlackmanHarris(int index, int size)
    {
        var angle = Math.Tau * index / size;
        return 0.35875 - 0.48829 * Math.Cos(angle) + 0.14128 * Math.Cos(2 * angle) - 0.01168 * Math.Cos(3 * angle);
    }
}
