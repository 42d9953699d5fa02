namespace Trellune.Testing;

/// <summary>A date and time that move only with the simulated frames, or when a test sets them. The zone is UTC.</summary>
public sealed class SimulatedCalendar : TimeProvider
{
    /// <summary>Starts at noon on a Wednesday.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
