/*
 * Advances the clocks once a frame, then pays out scaled time in fixed steps: World.Tick calls
 * Advance, then NextFixedStep until it returns false.
 */
namespace Trellune.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    /// <summary>
    /// Scaled seconds not yet stepped; the rest carries over, so 0.05 gives two steps of 0.02 and
    /// leaves about 0.01.
    /// </summary>
    private double fixedTimeOwed;

    public double Delta { get; private set; }
    public double UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public double RealSinceStart { get; private set; }
    public long Frame { get; private set; }
    public bool InFixedStep { get; private set; }
    public float Scale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 60;

    public void Advance(double seconds, bool paused)
    {
        Frame++;
        RealSinceStart += seconds;
        // Zero while paused also halts Delta, Now and the fixed steps derived below.
        UnscaledDelta = paused ? 0 : seconds;
        Delta = UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        fixedTimeOwed += Delta;
    }

    /// <summary>Enters the next fixed step if one is due, else leaves the fixed steps.</summary>
    public bool NextFixedStep()
    {
        // Time.Delta reads this flag, so a loop left before false would give later updates
        // FixedStep.
        InFixedStep = fixedTimeOwed >= Time.FixedStep;
        if (InFixedStep)
            fixedTimeOwed -= Time.FixedStep;
        return InFixedStep;
    }
}
