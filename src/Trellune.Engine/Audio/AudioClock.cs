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

    /// <summary>How much of a frame's time may be added or taken away; more would show as a jerk.</summary>
    private const double MaxCorrection = 0.25;

    /// <summary>Seconds of standstill or distance after which the sound jumps to the game instead.</summary>
    private const double Patience = 0.25;

    /// <summary>Device seconds per wall-clock second.</summary>
    private double rate = 1;
    private double lastMixed;
    private double standstill;

    /// <summary>The seconds to tick the world by, for a frame that took <paramref name="wallSeconds"/>.</summary>
    public double Step(double wallSeconds)
    {
        if (mixer.Paused)
            return wallSeconds;
        var mixed = mixer.MixedSeconds;
        standstill = mixed == lastMixed ? standstill + wallSeconds : 0;
        lastMixed = mixed;

        var gap = mixed - (mixer.Now + wallSeconds * rate);
        if (mixer.OutputRestarted || standstill > Patience || Math.Abs(gap) > Patience)
        {
            rate = 1;
            mixer.OutputRestarted = false;
            mixer.Realign(wallSeconds);
            lastMixed = mixer.MixedSeconds;
            return wallSeconds;
        }
        var weight = Math.Min(wallSeconds, 1 / OffsetGain);
        rate = Math.Clamp(rate + gap * RateGain * weight, 1 - MaxDrift, 1 + MaxDrift);
        var step = wallSeconds * rate + gap * OffsetGain * weight;
        return Math.Clamp(step, wallSeconds * (1 - MaxCorrection), wallSeconds * (1 + MaxCorrection));
    }
}
