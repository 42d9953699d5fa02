using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The time that this week's offers have left. A week ends on Monday at 00:00 UTC.</summary>
public static class WeekCountdown
{
    private const int DaysInWeek = 7;

    public static DateTime End()
    {
        var today = Time.UtcNow.Date;
        var sinceMonday = (today.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
        return today.AddDays(DaysInWeek - sinceMonday);
    }

    /// <summary>Such as "6D 23:30". It stays at zero when the game is left running past the end.</summary>
    public static string Text(DateTime end)
    {
        var left = end > Time.UtcNow ? end - Time.UtcNow : TimeSpan.Zero;
        return $"{left.Days}{(GameManager.Instance.specialChannel ? "天" : "D")} {left.Hours}:{left.Minutes}";
    }
}
