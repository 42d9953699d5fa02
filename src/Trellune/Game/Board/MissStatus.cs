namespace Trellune.Game;

/// <summary>The values of <see cref="SliderManager.missStatus"/>. Above <see cref="Playing"/> the board stands.</summary>
public static class MissStatus
{
    /// <summary>The count-down after a revive: taps score, and tiles leave the board at no cost.</summary>
    public const int Grace = -1;

    public const int Playing = 0;
    public const int Stopped = 1;

    /// <summary>The missed tile sits on the judgement line, and a tap on it resumes play.</summary>
    public const int AwaitingTap = 2;
}
