/*
 * Runs small scores written as text through ScoreReader and checks the error messages, the charts
 * that ChartMaker makes of them and the clashes found in them. Each test goes through Read, which
 * puts the text in tune.abc in the test's own folder, since the reader takes a path. Some tests
 * alter one piece of the shared Tune, while others bring a score of their own whose bars are laid
 * out to give known times. Expected times follow from the tempo: a quarter note lasts 60000 / Q
 * milliseconds.
 */
using Trellune.ContentTool;

namespace Trellune.Tests;

public sealed class ScoreTests : IDisposable
{
    private const string Tune = """
        X:1
        T:Tune
        M:4/4
        L:1/4
        Q:1/4=150
        %%form I/i A/c
        %%track lead piano 0 ic
        %%track drums standard-kit -5 c=pop
        K:C
        P:I
        "C"C D E F|
        P:A
        "C"G A/B/ c G|"F"A4|

        """;

    /// <summary>
    /// Read once for all tests. The names after "c=" in the scores, such as pop and pop-full, have
    /// to exist in this shipped file.
    /// </summary>
    private static readonly Dictionary<string, Groove> Grooves = Groove.ReadAll(
        Path.Combine(Repository.Content, "songs/grooves.txt")
    );

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxTheory]
    [InlineData("\"F\"A4|", "\"F\"A3|G4|", 13, "time units")]
    [InlineData("\"F\"", "\"Fx\"", 13, "unknown chord")]
    [InlineData("piano", "kazoo", 7, "unknown instrument")]
    [InlineData("c=pop", "c=polka", 8, "unknown groove")]
    [InlineData("A/c", "B/c", 6, "no passage B")]
    [InlineData("A/c", "A+I/c", 6, "differ in length")]
    public void A_mistake_in_a_score_is_told_with_its_file_and_line(string good, string bad, int line, string problem)
    {
        // Replace returns the text unchanged when it does not find the good piece, so that piece
        // must stand in Tune exactly as written; otherwise nothing is thrown and the case fails.
        var error = Assert.Throws<ContentException>(() => Read(Tune.Replace(good, bad)));

        Assert.StartsWith($"{folder["tune.abc"]}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The melody starts when the one-bar intro ends. At 150 its notes fall at 1600, 2000, 2200,
    /// 2400, 2800 and 3200: easy drops the one at 2200, only 200 ms after its neighbour. At 125 a
    /// quarter is 480 ms, and hard keeps even the eighth at 2640. The closing whole note becomes a
    /// hold that ends with the climax.
    /// </summary>
    [LinuxTheory]
    [InlineData(
        150,
        "easy",
        "1600 startHigh,1600 light,2000 light,2400 light,2800 light,3200 tag01,4800 tag02,4800 endHigh"
    )]
    [InlineData(
        125,
        "hard",
        "1920 startHigh,1920 heavy,2400 light,2640 light,2880 light,3360 light,3840 tag03,5760 tag04,5760 endHigh"
    )]
    public void The_chart_is_the_melody_after_the_intro_thinned_to_the_difficulty(
        int tempo,
        string level,
        string expected
    )
    {
        var score = Read(Tune.Replace("=150", $"={tempo}"));

        var chart = ChartMaker.Make(score, Difficulty.All.Single(difficulty => difficulty.Name == level));

        Assert.Equal(expected, string.Join(',', chart.Select(entry => $"{entry.Time} {entry.PressKey}")));
    }

    // A quarter note is 429 ms, about an easy gap: the phrases' closing D lasts two gaps, too short to be
    // held, and the ending's long notes give the chart its zig-zags.
    [LinuxFact]
    public void A_long_note_that_closes_a_phrase_keeps_its_tile()
    {
        var score = Read(
            """
            X:1
            T:Tune
            M:4/4
            L:1/4
            Q:1/4=140
            %%form I/i A/v A/c E/e
            %%track lead piano 0 ivce
            K:D
            P:I
            "D"D4|
            P:A
            "D"F F G A|"A"A G F E|"Bm"D D E F|"A"E>D "D"D2|
            P:E
            "D"D4|"G"B,4|"A"C4|"D"D4|

            """
        );

        var chart = ChartMaker.Make(score, Difficulty.All.Single(difficulty => difficulty.Name == "easy"));

        var pressed = chart.Where(entry => entry.IsNote()).Select(entry => entry.Time).ToList();
        // The D2 comes 18 quarters into the song: 4 of intro, 12 in the verse's first three bars
        // and 2 before it in its bar. 18 × 428.57 is 7714 ms.
        Assert.Contains(7714, pressed);
        // The climax repeats the same passage 16 quarters later: 34 × 428.57 is 14571 ms.
        Assert.Contains(14571, pressed);
    }

    // A quarter note is 400 ms, an easy gap. The intro lasts 6.4 s and the lead plays it; the verses are 32 quarter
    // notes in a row; the counter-line falls between the climax's half notes.
    [LinuxFact]
    public void The_chart_tiles_the_end_of_a_long_intro_breaks_long_even_runs_and_tiles_the_climax_s_counter_line()
    {
        var score = Read(
            """
            X:1
            T:Tune
            M:4/4
            L:1/4
            Q:1/4=150
            %%form I/i A/v A/v B+X/c
            %%track lead piano 0 ivc
            %%track counter horn -6 c
            K:C
            P:I
            "C"C4|E4|G4|c4|
            P:A
            "C"C D E F|G A B c|"F"c B A G|"C"F E D C|
            P:B
            "C"G2 A2|B2 c2|G2 A2|"C"c4|
            P:X
            "C"z A z2|z A z2|z A z2|z4|

            """
        );
        var easy = Difficulty.All.Single(difficulty => difficulty.Name == "easy");

        var chart = ChartMaker.Make(score, easy);

        var measured = ChartMeasurement.Of(score, chart);
        // Three intro bars of 1.6 s pass without a tile; the first one falls on the c4 that opens
        // the fourth.
        Assert.Equal(4.8, measured.FirstTile, 3);
        Assert.InRange(measured.LongestEvenRun, 1, SongGoals.LongestEvenRun);
        // The counter-line's first A, a beat into the climax, which starts after 12 bars of 1.6 s.
        Assert.Contains(chart, entry => entry.IsNote() && entry.Time == 12 * 1600 + 400);
    }

    // The climax plays the verse again, louder: without more tiles of its own every bar would replay the verse's.
    [LinuxFact]
    public void A_climax_below_hard_takes_tiles_from_the_drums_so_that_it_replays_at_most_half_of_its_bars()
    {
        var score = Read(
            """
            X:1
            T:Tune
            M:4/4
            L:1/4
            Q:1/4=150
            %%form I/i A/v A/c E/e
            %%track lead piano 0 ivce
            %%track drums standard-kit -5 c=pop-full
            K:C
            P:I
            "C"C4|
            P:A
            "C"C D E2|G2 E2|C D E2|G4|
            P:E
            "C"C4|

            """
        );

        // Passage A serves as verse and as climax, so the melody alone gives both the same tiles;
        // only the drum track can supply others.
        var measured = ChartMeasurement.Of(score, ChartMaker.Make(score, Difficulty.Easy));

        Assert.InRange(measured.ReplayedClimaxBars, 0, SongGoals.MostReplayedClimaxBars);
        // The density can be null, and a comparison with null is false, so a chart without that
        // figure fails here too.
        Assert.True(measured.ClimaxDensity >= SongGoals.LeastClimaxDensity, $"climax × {measured.ClimaxDensity:F2}");
    }

    // At 150 a quarter lasts 0.4 s: short for a note against its chord, long enough against the bass.
    [LinuxTheory]
    [InlineData("G E2 G", null)]
    [InlineData("G ^C G2", "bar 1: a note rubs against the bass")]
    [InlineData("G ^F G2", null)]
    [InlineData("G ^F2 G", "bar 1: a note rubs against the bass")]
    [InlineData("G F2 G", "bar 1: a long note rubs against its chord")]
    public void A_note_that_rubs_against_the_chord_or_the_bass_is_told(string bar, string? expected)
    {
        // The bar under test is the verse's only one, over a C chord with the bass sounding. A
        // plain letter lasts 0.4 s and a letter followed by 2 lasts 0.8 s, which is what separates
        // ^F from ^F2.
        var score = Read(
            $"""
            X:1
            T:Tune
            M:4/4
            L:1/4
            Q:1/4=150
            %%form I/i A/v
            %%track lead piano 0 iv
            %%track bass finger-bass -5 v=1---
            K:C
            P:I
            "C"C4|
            P:A
            "C"{bar}|

            """
        );

        // Null stands for a score without clashes. The verse is step 2 because the intro is step
        // 1, and bars are counted within the step, so the song's second bar is told as bar 1. The
        // whole list is compared, so an extra clash fails as well.
        Assert.Equal(expected is null ? [] : [$"step 2 of the form, {expected}"], Clashes.In(score));
    }

    /// <summary>
    /// Writes over any earlier tune.abc. The path given to the reader is the one its error messages
    /// start with.
    /// </summary>
    private Score Read(string text)
    {
        File.WriteAllText(folder["tune.abc"], text);
        return new ScoreReader(folder["tune.abc"], Grooves).Read();
    }
}
