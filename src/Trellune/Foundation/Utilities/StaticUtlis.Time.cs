namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    private const int SecondsPerMinute = 60;
    private const int MillisecondsPerSecond = 1000;

    /// <summary>The start of Unix time, on the local clock.</summary>
    public static DateTime ZeroTimeStampDateTime => TimeStampToDateTime(0);

    /// <summary>Unix seconds.</summary>
    public static long TimeStampNow() => DateTimeToTimeStamp(Time.UtcNow);

    public static long DateTimeToTimeStamp(DateTime dateTime) =>
        (dateTime.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The local time of a Unix time stamp, by the offset in force at that moment.</summary>
    public static DateTime TimeStampToDateTime(long timeStamp) =>
        DateTime.UnixEpoch.AddSeconds(timeStamp).ToLocalTime();

    public static double CalculateTimeSpanDoubleValue(DateTime from, DateTime to) => (to - from).TotalSeconds;

    public static int CalculateTimeSpanIntValue(DateTime from, DateTime to) =>
        (int)CalculateTimeSpanDoubleValue(from, to);

    public static float CalculateTimeSpanFloatValue(DateTime from, DateTime to) =>
        (float)CalculateTimeSpanDoubleValue(from, to);

    public static bool IsSameDay(DateTime a, DateTime b) => a.Date == b.Date;

    /// <summary>Splits seconds into minutes, seconds and milliseconds. The next call overwrites the array.</summary>
    public static int[] GetGradingTime(float time)
    {
        var times = World.Current.Shared<GradingTime>().times;
        var minutes = time > SecondsPerMinute ? (int)(time / SecondsPerMinute) : 0;
        var left = time - minutes * SecondsPerMinute;
        times[0] = minutes;
        times[1] = (int)left;
        times[2] = (int)(left * MillisecondsPerSecond) % MillisecondsPerSecond;
        return times;
    }

    private sealed class GradingTime
    {
        public readonly int[] times = new int[3];
    }
}
