namespace Trellune.Engine;

/// <summary>
/// Turns wall-clock frame times into game time that follows the audio device. The device's clock drifts against
/// the computer's and moves in steps of one buffer, so it steers the frame times instead of replacing them.
/// </summary>
public sealed class AudioClock(AudioMixer mixer)
{
    // A critically damped control loop that settles in about two seconds.
    private const double OffsetGain = 4;
    private const double RateGain = 4;
    private const double MaxDrift = 0.2;

    /// <summary>Seconds apart beyond which the device is taken to have hung, and the sound jumps to the game.</summary>
    private const double MaxGap = 0.25;

    /// <summary>Device seconds per wall-clock second.</summary>
    private double rate = 1;

    /// <summary>The seconds to tick the world by, for a frame that took <paramref name="wallSeconds"/>.</summary>
    public double Step(double wallSeconds)
    {
        if (mixer.Paused)
            return wallSeconds;
        var step = wallSeconds * rate;
        var gap = mixer.MixedSeconds - (mixer.Now + step);
        if (Math.Abs(gap) > MaxGap + wallSeconds * MaxDrift)
        {
            mixer.Realign(step);
            return step;
        }
        var weight = Math.Min(wallSeconds, 1 / OffsetGain);
        rate = Math.Clamp(rate + gap * RateGain * weight, 1 - MaxDrift, 1 + MaxDrift);
        return Math.Max(0, step + gap * OffsetGain * weight);
    }
}
