namespace Trellune.Foundation;

/// <summary>A toolbox of small operations on numbers, geometry, time, nodes, clips and files.</summary>
public static partial class StaticUtlis
{
    /// <summary>Anything nearer to zero than this counts as zero.</summary>
    public const float PRECISION = 0.001f;

    public static bool FloatIsZero(float num) => MathF.Abs(num) < PRECISION;

    /// <summary>False when the power is too large for a float.</summary>
    public static bool TryPow(float value, float pow, out float result)
    {
        result = MathF.Pow(value, pow);
        return !float.IsInfinity(result);
    }

    public static int Max(params int[] values) => values.Max();

    public static int MIn(params int[] values) => values.Min();

    public static float Max(params float[] values) => values.Max();

    public static float Min(params float[] values) => values.Min();

    /// <summary>True when both hold equal elements in the same order.</summary>
    public static bool IsMatch(IReadOnlyList<int> a, IReadOnlyList<int> b) => a.SequenceEqual(b);

    public static string ToLogString(int[] array) => string.Concat(array.Select(value => $"{value}\t"));
}
