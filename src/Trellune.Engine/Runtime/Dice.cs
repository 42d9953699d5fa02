namespace Trellune.Engine;

/// <summary>The running world's random source. A seeded world rolls the same numbers every time.</summary>
public static class Dice
{
    public static Random Source => World.Current.Random;

    /// <summary>A real in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="from"/> towards <paramref name="until"/>, which is left out.</summary>
    public static int Range(int from, int until) =>
        from <= until ? Source.Next(from, until) : from - Source.Next(from - until);

    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    public static void Reseed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>A source of its own, for rolls that shouldn't shift the game's, such as those of particles.</summary>
    public static Random Fork() => new(Source.Next());
}
