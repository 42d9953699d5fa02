namespace Trellune.ContentTool;

/// <summary>A MIDI note. Start and length are in quarter notes until a tempo makes them seconds.</summary>
public readonly record struct Note(double Start, double Length, int Pitch, int Velocity)
{
    /// <summary>Two moments closer than this are the same moment.</summary>
    public const double Tolerance = 0.01;

    public double End => Start + Length;
}
