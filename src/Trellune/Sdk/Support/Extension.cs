using System.Globalization;

namespace Trellune.Sdk;

/// <summary>Converters of loosely typed values. A value of another type is parsed from its text form.</summary>
public static class Extension
{
    public static long ToVelLong(this object value) => Parse<long>(value);

    public static int ToVelInt(this object value) => Parse<int>(value);

    public static float ToVelFloat(this object value) => Parse<float>(value);

    public static double ToVelDouble(this object value) => Parse<double>(value);

    public static bool ToVelBool(this object value) => (bool)value;

    public static string ToVelJson(this object? value) => VelJson.ToJson(value);

    /// <summary>The text form of a value, the same in every locale.</summary>
    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T Parse<T>(object value)
        where T : IParsable<T> => value is T same ? same : T.Parse(TextOf(value), CultureInfo.InvariantCulture);
}
