/*
 * Builds bent charts from four seed charts and runs them through one open game. Mutate changes the
 * entries as pieces of JSON text, so odd numbers reach the game as written. ChartFit.Fits then
 * refuses a chart or lets it through, and an accepted one goes to the sliders, has its speed and
 * length checked by AssertWithinBounds and is spawned to its end. One Random makes the choices in
 * a fixed order, so a failing chart comes up again on the next run.
 */
using Trellune.Game;
using Xunit.Abstractions;

namespace Trellune.Tests;

/// <summary>
/// Bent charts through the way every chart goes: held against the song, and when it is taken, read by the spawner
/// into tiles. Nothing may escape, and a chart that is taken keeps the board within what a hand can play. Set
/// TRELLUNE_FUZZ to the number of charts for a longer run.
/// </summary>
public sealed class ChartFuzzTests(ITestOutputHelper output)
{
    private const int ShortRun = 300;
    /// <summary>
    /// An added, removed or reordered call on the dice changes the charts that follow it. A longer
    /// run starts with the same charts as a short one.
    /// </summary>
    private const int Seed = 16;

    /// <summary>
    /// Pieces of JSON that go in unquoted, so the texts among them carry their own quotes. 1e39 is
    /// beyond a float, 3.4e38 just within it, and the row of nines is beyond a 64-bit integer.
    /// </summary>
    private static readonly string[] OddTimes =
    [
        "0",
        "-1",
        "-2000",
        "-2001",
        "1.5",
        "\"12.5\"",
        "1e9",
        "3.4e38",
        "-3.4e38",
        "1e39",
        "\"NaN\"",
        "\"Infinity\"",
        "1e-45",
        "99999999999999999999",
        "null",
        "true",
        "[]",
        "{}",
        "\"\"",
    ];

    /// <summary>
    /// Mutate adds the quotes to these.
    /// </summary>
    private static readonly string[] Keys =
    [
        PressKeys.Tap,
        PressKeys.Pair,
        PressKeys.AccentPair,
        PressKeys.TapInHold,
        PressKeys.HoldStart,
        PressKeys.HoldEnd,
        PressKeys.DoubleHoldStart,
        PressKeys.DoubleHoldEnd,
        PressKeys.ClimaxStart,
        PressKeys.ClimaxEnd,
        "",
        "LIGHT",
    ];

    [Fact]
    public void Bent_charts_are_refused_or_play_within_the_bounds()
    {
        // An unset or unreadable variable gives the short run. The number must be positive, since
        // the last assertion needs charts on both sides.
        var runs = int.TryParse(Environment.GetEnvironmentVariable("TRELLUNE_FUZZ"), out var asked) ? asked : ShortRun;
        using var game = TestGame.PastTutorial();
        var board = game.OpenSong(game.Manager.SelectedMusic);
        var clipSeconds = board.level_use_clip!.Length;
        var sliders = game.Sliders;
        // The chart built here makes sure that a hold, a tap inside it and a climax are among the
        // seeds.
        string[] seeds =
        [
            .. new[] { "EN076", "TR008", "EN123" }.Select(id =>
                File.ReadAllText(Path.Combine(Repository.Content, "songs", "charts", id + ".json"))
            ),
            Testing.Chart.Of(
                Testing.Chart.Taps(4, gap: 300),
                Testing.Chart.Hold(2000, 2600),
                Testing.Chart.Mark(2100, PressKeys.TapInHold),
                Testing.Chart.Mark(3000, PressKeys.ClimaxStart),
                Testing.Chart.Tap(3000),
                Testing.Chart.Mark(4000, PressKeys.ClimaxEnd)
            ),
        ];

        var dice = new Random(Seed);
        var (refused, taken) = (0, 0);
        for (var run = 0; run < runs; run++)
        {
            var chart = Mutate(seeds[dice.Next(seeds.Length)], dice);
            // Refusing means returning false; an exception from here fails the test.
            if (!ChartFit.Fits(chart, clipSeconds))
            {
                refused++;
                continue;
            }
            taken++;
            // The board serves the whole run, so it is reset before the next chart is read.
            board.ResetGame();
            sliders.SetJson(chart);
            AssertWithinBounds(game, clipSeconds, chart);
            // Reads the queue anew each round and ends when it is empty or null, so CreateSliders
            // has to shorten it.
            while (sliders.rhythms is { Count: > 0 } queue)
                sliders.CreateSliders(queue);
            Assert.All(game.Tiles, tile => Assert.True(float.IsFinite(tile.pos.Y), chart));
        }

        output.WriteLine($"{runs} charts: {refused} refused, {taken} taken and played within the bounds");
        // Without charts on both sides the checks above would prove nothing.
        Assert.True(refused > 0 && taken > 0, $"{refused} refused, {taken} taken: the mutations miss one side");
    }

    private static void AssertWithinBounds(TestGame game, float clipSeconds, string chart)
    {
        var (sliders, board, manager) = (game.Sliders, game.Board, game.Manager);
        // Leaves a tenth of a percent for float rounding.
        const float Rounding = 1.001f;
        // At this speed two notes at the closest spacing are exactly one tile height apart.
        var fastest = manager.sliderHeight / Rhythm.ToSeconds(ChartFit.ClosestNotes);
        var musicWaits = sliders.audio_delay_time - Rhythm.ToSeconds(Rhythm.Lead);
        // The time to scroll from the final position to the top of the board. A speed of zero
        // doesn't throw in this float division, and the first assertion catches it.
        var boardSeconds = (board.top.Y - sliders.finalPos.Y) / sliders.min_speed;
        // Takes off the delay before the music, so the end can be compared with the clip's length.
        var endInMusic = boardSeconds - sliders.audio_delay_time;

        Assert.True(
            sliders.min_speed > 0 && sliders.min_speed <= fastest * Rounding,
            $"speed {sliders.min_speed}: {chart}"
        );
        Assert.True(musicWaits <= ChartFit.LongestWait * Rounding, $"the music waits {musicWaits} s: {chart}");
        Assert.True(
            endInMusic <= (clipSeconds + ChartFit.LongestWait) * Rounding,
            $"the board ends at {endInMusic} s: {chart}"
        );
        // Rejects a negative total as well as one that sits at the largest int.
        Assert.True(board.starLine.max_total_point is >= 0 and < int.MaxValue, chart);
    }

    /// <summary>One to three changes to the entries, and now and then to the text itself.</summary>
    private static string Mutate(string seed, Random dice)
    {
        // Kept as text, because a value such as 1e39 would not survive being turned into a number.
        var entries = System
            .Text.Json.Nodes.JsonNode.Parse(seed)!
            .AsArray()
            .Select(entry => entry!.ToJsonString())
            .ToList();
        // Makes one to three changes, and stops early when a removal has emptied the list, which
        // would leave no entry to pick.
        for (var changes = dice.Next(1, 4); changes > 0 && entries.Count > 0; changes--)
        {
            var at = dice.Next(entries.Count);
            switch (dice.Next(7))
            {
                case 0:
                    entries[at] = Entry(OddTimes[dice.Next(OddTimes.Length)], Key(entries[at]));
                    break;
                case 1:
                    entries[at] = Entry(Time(entries[at]), $"\"{Keys[dice.Next(Keys.Length)]}\"");
                    break;
                case 2:
                    entries.Insert(at, entries[at]);
                    break;
                case 3:
                    // Next excludes its upper bound, hence the + 1: with three entries left from
                    // here on, one to three go.
                    entries.RemoveRange(at, dice.Next(1, Math.Min(entries.Count - at, 50) + 1));
                    break;
                // Puts two entries out of time order, or changes nothing when the last one is
                // picked.
                case 4:
                    (entries[at], entries[^1]) = (entries[^1], entries[at]);
                    break;
                case 5:
                    var step = new[] { 1, 2, 74, 75, 76, 150 }[dice.Next(6)];
                    // Adds a note a few milliseconds after this one. A time that isn't a number is
                    // repeated as it is.
                    entries.Insert(at + 1, Entry(Shift(Time(entries[at]), step), "\"light\""));
                    break;
                default:
                    var factor = new[] { 0.1, 0.5, 1.02, 2, 10 }[dice.Next(5)];
                    // Stretches or squeezes the whole chart: a gap of 300 becomes 30 at 0.1 and
                    // 3000 at 10.
                    entries = entries.ConvertAll(entry => Entry(Scale(Time(entry), factor), Key(entry)));
                    break;
            }
        }
        var text = "[" + string.Join(",", entries) + "]";
        // Four charts in five keep their text whole.
        if (dice.Next(5) > 0)
            return text;
        // The text has at least its two brackets, so there is a character at this place to remove.
        // A cut at 0 leaves an empty text.
        var cut = dice.Next(text.Length);
        return dice.Next(3) switch
        {
            0 => text[..cut],
            1 => text.Remove(cut, 1),
            _ => text.Insert(cut, "{}[],:\"0e-"[dice.Next(10)].ToString()),
        };
    }

    /// <summary>
    /// Both arguments are raw JSON, so a text must bring its quotes.
    /// </summary>
    private static string Entry(string time, string key) => $$"""{"time":{{time}},"pressKey":{{key}}}""";

    private static string Time(string entry) => Member(entry, "time");

    private static string Key(string entry) => Member(entry, "pressKey");

    /// <summary>
    /// Returns the member as JSON, with the quotes of a text. A missing member and a null both give
    /// "null".
    /// </summary>
    private static string Member(string entry, string name) =>
        System.Text.Json.Nodes.JsonNode.Parse(entry)![name]?.ToJsonString() ?? "null";

    /// <summary>
    /// Also reads a number inside quotes and returns it bare: "12.5" moved by 75 gives 87.5.
    /// Something like true or [] comes back unchanged.
    /// </summary>
    private static string Shift(string time, int milliseconds) =>
        double.TryParse(time.Trim('"'), System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? (value + milliseconds).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : time;

    private static string Scale(string time, double factor) =>
        double.TryParse(time.Trim('"'), System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? (value * factor).ToString("R", System.Globalization.CultureInfo.InvariantCulture)
            : time;
}
