/*
 * Compares overlapping spectra of a recording to find where its sound grows suddenly. SpectralRise
 * gives one value for each hop, and Find keeps those that are the highest nearby and stand out
 * from the average around them, then turns their indices into seconds.
 */
using FftSharp;

namespace Trellune.ContentTool;

/// <summary>Finds the moments at which notes begin: the peaks of the rise in the spectrum.</summary>
public static class Onsets
{
    private const int Window = 1024;
    private const int Hop = 256;

    // Up to 5 kHz: the range of the tune, so that a hi-hat alone is not taken for a note.
    private const int Bins = 116;
    /// <summary>
    /// Both radii count hops of 256 frames, about 5.8 ms: 7 is about 41 ms and 40 about 232 ms.
    /// </summary>
    private const int PeakRadius = 7;
    private const int AverageRadius = 40;
    private const double Prominence = 1.4;

    /// <summary>In seconds.</summary>
    public static List<double> Find(Recording recording)
    {
        var rise = SpectralRise(recording);
        var onsets = new List<double>();
        for (var i = 0; i < rise.Length; i++)
        {
            // In silence each value equals the maximum, 0, and the strict comparison below rejects
            // it. A peak is timed at its window's middle: index 100 gives (25600 + 512) / 44100,
            // about 0.592 s.
            if (rise[i] == Around(i, PeakRadius).Max())
                if (rise[i] > Prominence * Around(i, AverageRadius).Average())
                    onsets.Add((i * Hop + Window / 2.0) / Recording.Rate);
        }
        return onsets;

        double[] Around(int i, int radius) => rise[Math.Max(0, i - radius)..Math.Min(rise.Length, i + radius + 1)];
    }

    private static double[] SpectralRise(Recording recording)
    {
        var samples = recording.Samples;
        var taper = new FftSharp.Windows.Hanning().Create(Window);
        var buffer = new Complex[Window];
        var levels = new double[(recording.Frames - Window) / Hop][];
        var rise = new double[levels.Length];
        for (var step = 0; step < levels.Length; step++)
        {
            for (int i = 0, at = 2 * step * Hop; i < Window; i++, at += 2)
                buffer[i] = (samples[at] + samples[at + 1]) * taper[i];
            FFT.Forward(buffer);
            var level = levels[step] = new double[Bins];
            // Two hops back is half a window. The first step is compared with itself, so its rise
            // is 0; this needs the level stored beforehand.
            var before = levels[Math.Max(0, step - 2)];
            for (var bin = 0; bin < Bins; bin++)
            {
                // The logarithm lets quiet notes count beside loud ones, and falling bins add
                // nothing.
                level[bin] = Math.Log(1 + buffer[bin].Magnitude);
                rise[step] += Math.Max(0, level[bin] - before[bin]);
            }
        }
        return rise;
    }
}
