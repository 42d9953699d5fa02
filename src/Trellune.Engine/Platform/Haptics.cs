namespace Trellune.Engine;

/// <summary>Vibration feedback. A desktop has no motor, so nothing listens there.</summary>
public sealed class Haptics
{
    /// <summary>Raised with the lengths of a vibration in milliseconds: on, off, on and so forth.</summary>
    public event Action<IReadOnlyList<int>>? Requested;

    private static readonly int[] ShortPulse = [20];

    public static Haptics Current => World.Current.Shared<Haptics>();

    /// <summary>One short pulse.</summary>
    public static void Tap() => Play(ShortPulse);

    /// <param name="milliseconds">Alternating lengths: on, off, on and so forth.</param>
    public static void Play(params int[] milliseconds) => Current.Requested?.Invoke(milliseconds);
}
