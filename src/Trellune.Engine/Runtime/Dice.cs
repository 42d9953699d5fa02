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

    // Besides the world's own, every source of chance is made here, so that a seeded world repeats every roll.
#pragma warning disable RS0030 // Each is seeded from the world's seed or from its dice.
    public static void Reseed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>A source of its own, seeded from the game's dice; taking it rolls them once.</summary>
    public static Random Fork() => new(Source.Next());

    /// <summary>
    /// A source seeded as the world is, apart from the game's dice, so that rolling it never changes what the game
    /// rolls; in an unseeded world it rolls differently each time.
    /// </summary>
    public static Random Apart() => World.Current.Options.Seed is { } seed ? new(seed) : new();
#pragma warning restore RS0030
}
