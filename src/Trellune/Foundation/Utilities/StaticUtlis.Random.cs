/*
 * Picks random points in rectangles and reseeds Dice.
 */
namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    /// <summary>A point anywhere in the rectangle.</summary>
    public static Vector2 GetRandomPos(Rect rect, Random? random = null)
    {
        // A caller's generator advances by two draws, X before Y; without one, a fork of Dice
        // serves this call alone.
        random ??= Dice.Fork();
        return rect.Min + rect.Size * new Vector2((float)random.NextDouble(), (float)random.NextDouble());
    }

    /// <summary>
    /// The new seed is itself drawn from Dice.
    /// </summary>
    public static void ResetRandomState() => Dice.Reseed(Dice.Range(int.MinValue, int.MaxValue));
}
