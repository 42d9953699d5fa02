/*
 * Adds up the score of a flawless play, which SetJson gives the star line as its maximum once
 * QueueChart has set the min_speed that hold lengths are measured with.
 */
namespace Trellune.Game;

public sealed partial class SliderManager
{
    /// <summary>A hold with a tap inside counts this share of a tile's height less, for the finger's trouble.</summary>
    private const float InsertAllowance = 1 - 0.66f;

    /// <summary>What a perfect player earns.</summary>
    private int CalculateMaxPoint(List<Rhythm> entries) =>
        entries
            .Select(
                (entry, i) =>
                    entry.pressKey switch
                    {
                        PressKeys.Tap or PressKeys.TapInHold => LightSlider.PerfectPoints,
                        PressKeys.Pair or PressKeys.AccentPair => 2 * LightSlider.PerfectPoints,
                        PressKeys.HoldStart => HoldPoints(entries, i, PressKeys.HoldEnd),
                        PressKeys.DoubleHoldStart => 2 * HoldPoints(entries, i, PressKeys.DoubleHoldEnd),
                        _ => 0,
                    }
            )
            .Sum();

    private int HoldPoints(List<Rhythm> entries, int index, string endKey)
    {
        var start = entries[index];
        var seconds = 0f;
        foreach (var entry in entries.Skip(index))
        {
            if (entry.pressKey == PressKeys.TapInHold && endKey == PressKeys.HoldEnd)
                start.haveInsert = entry.haveInsert = true;
            if (entry.pressKey != endKey || entry.check)
                continue;
            // Claimed, so that a later hold with the same end key pairs with the next end instead.
            entry.check = true;
            seconds = Rhythm.ToSeconds(entry.time - start.time);
            break;
        }

        if (start.haveInsert)
            seconds -= Game.sliderHeight * InsertAllowance / min_speed;
        // A hold without an end keeps 0 seconds and so also counts as a tap.
        if (seconds * min_speed <= Game.sliderHeight)
            return LightSlider.PerfectPoints;
        // The press bar starts sliderWidth above the lower edge, so that stretch earns no ticks: 2
        // s less 0.25 s gives 5 + (int)17.5 = 22.
        return HoldTile.PerfectPoints + (int)(HoldTile.TicksPerSecond * (seconds - Game.sliderWidth / min_speed));
    }
}
