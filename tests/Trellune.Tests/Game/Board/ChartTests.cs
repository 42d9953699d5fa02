/*
 * Checks how chart text becomes a list of entries and how the smallest gap between them is found.
 * Written builds the text from a short notation, and Read parses it and returns the reader's
 * rhythms.
 */
using Trellune.Game;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public class ChartTests
{
    /// <summary>
    /// A heavy entry leaves no room for a light one after it at the same time, while a heavy after
    /// a light stays. A startHigh marker moves ahead of entries that are not earlier than itself.
    /// </summary>
    [Theory]
    [InlineData("heavy 5000, light 5000, light 5000", "heavy")]
    [InlineData("light 5000, heavy 5000", "light heavy")]
    [InlineData("light 1000, startHigh 900, light 1200", "startHigh light light")]
    [InlineData("heavy 1000, startHigh 1000, light 1000", "startHigh heavy")]
    [InlineData("startHigh 0, light 0", "startHigh light")]
    public void Reading_drops_a_third_finger_and_moves_a_late_climax_marker(string entries, string keys) =>
        Assert.Equal(keys, string.Join(' ', Read(Written(entries)).Select(entry => entry.pressKey)));

    [Fact]
    public void Values_are_read_as_text_and_times_get_the_lead()
    {
        var entries = Read(
            """[{"time":1500.5,"pressKey":"light","index":"7"},{"time":"1500.5","pressKey":"x","style":2}]"""
        );

        // The lead is 2000 ms, so 1500.5 becomes 3500.5. A missing index or style reads as 0.
        Assert.Equal(
            [(3500.5f, 7, 0), (3500.5f, 0, 2)],
            entries.Select(entry => (entry.time, entry.index, entry.style))
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("[1]")]
    [InlineData("""{"time":1,"pressKey":"light"}""")]
    [InlineData("""[{"time":1}]""")]
    [InlineData("""[{"time":"1,5","pressKey":"light"}]""")]
    [InlineData("""[{"time":"NaN","pressKey":"light"}]""")]
    [InlineData("""[{"time":1e60,"pressKey":"light"}]""")]
    [InlineData("""[{"time":1,"pressKey":"light","index":99999999999}]""")]
    public void A_text_that_is_no_chart_is_refused(string text) => Assert.Throws<FormatException>(() => Read(text));

    /// <summary>
    /// Without a gap to measure, the result is 100000. In the fourth case the steps of 0.5 and 1
    /// are passed over, and 400 - 0.5 = 399.5 is measured from the later tile. In the last, neither
    /// endHigh nor the 10 between two tag01 entries counts.
    /// </summary>
    [Theory]
    [InlineData("light 0", 100000)]
    [InlineData("light 0, tag01 300, tag02 800, light 1000", 200)]
    [InlineData("tag01 0, tag02 150, light 550, light 950", 150)]
    [InlineData("light 0, light 0.5, light 400, light 401, light 900", 399.5)]
    [InlineData("light 0, light 400, endHigh 410, light 800, tag01 1200, tag01 1210", 400)]
    public void The_smallest_gap_passes_over_markers_holds_and_chords(string entries, float gap) =>
        Assert.Equal(gap, GameManager.minTimeCount(Read(Written(entries))));

    private static string Written(string entries) =>
        Of([
            .. entries
                .Split(", ")
                .Select(entry => entry.Split(' '))
                .Select(it => Mark(float.Parse(it[1], System.Globalization.CultureInfo.InvariantCulture), it[0])),
        ]);

    private static List<Rhythm> Read(string text)
    {
        var reader = new JsonRead();
        reader.ParseENJsonToObj(text);
        return reader.rhythms;
    }
}
