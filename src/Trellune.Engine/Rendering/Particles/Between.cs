namespace Trellune.Engine;

/// <summary>A value drawn anew for each particle. Write it as one number or as <c>(min, max)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Roll(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
