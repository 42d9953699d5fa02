namespace Trellune.Engine;

/// <summary>The running world's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>Game time of this frame; during a fixed step, <see cref="FixedStep"/>.</summary>
    public static float Delta => Clock.InFixedStep ? FixedStep : (float)Clock.Delta;

    /// <summary>The time of this frame, whatever the time scale.</summary>
    public static float UnscaledDelta => (float)Clock.UnscaledDelta;

    /// <summary>Game time since the start. It follows the time scale and stands still while the game is paused.</summary>
    public static double Now => Clock.Now;

    /// <summary>Time since the start without the pauses, whatever the time scale.</summary>
    public static double UnscaledNow => Clock.UnscaledNow;

    /// <summary>Time since the start, pauses included.</summary>
    public static double RealSinceStart => Clock.RealSinceStart;

    public static long Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The frames per second that the game asks of the window.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    public static DateTime UtcNow => World.Current.Options.Calendar.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => World.Current.Options.Calendar.GetLocalNow().DateTime;

    private static FrameClock Clock => World.Current.Clock;
}
