using Trellune.ContentTool;
using static Trellune.Game.PressKeys;

namespace Trellune.Tests;

public sealed class SongMeasurementTests : IDisposable
{
    // A quarter note is 480 ms and a bar 1920 ms; the verse begins at 1920 and the climaxes at 5760 and 9600.
    // The second climax repeats the verse's first bar, with a counter-line note between, and then the intro's.
    private const string Tune = """
        X:1
        T:Tune
        M:4/4
        L:1/4
        Q:1/4=125
        %%form I/i A/v A/c B+X/c
        %%track lead piano 0 ivc
        %%track counter horn -6 c
        K:C
        P:I
        "C"C D E F|
        P:A
        "C"G A/B/ c G|"F"A4|
        P:B
        "C"G A/B/ c G|"F"A A A A|
        P:X
        "C"z2 z/c/ z|"F"z4|

        """;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Folding_to_mono_loses_nothing_of_alike_channels_3_LU_of_unrelated_ones_and_all_of_opposed_ones()
    {
        var noise = new Random(7);
        var (alike, unrelated, opposed) = (new float[88200], new float[88200], new float[88200]);
        for (var i = 0; i < alike.Length; i += 2)
        {
            var sample = (float)noise.NextDouble() - 0.5f;
            (alike[i], alike[i + 1]) = (sample, sample);
            (unrelated[i], unrelated[i + 1]) = (sample, (float)noise.NextDouble() - 0.5f);
            (opposed[i], opposed[i + 1]) = (sample, -sample);
        }

        Assert.InRange(Loudness.MonoLoss(new(alike)), -0.01, 0.01);
        Assert.InRange(Loudness.MonoLoss(new(unrelated)), 2.8, 3.2);
        Assert.True(Loudness.MonoLoss(new(opposed)) > 40);
    }

    [LinuxFact]
    public void A_chart_is_measured_by_the_melody_it_leaves_out_the_climax_it_replays_and_how_busy_and_even_it_is()
    {
        var score = Read(Tune);
        List<ChartEntry> chart =
        [
            // The verse: six tiles in 3.84 s.
            new(1920, Tap),
            new(2400, Tap),
            new(2640, Tap),
            new(2880, Tap),
            new(3360, Tap),
            new(3840, HoldStart),
            new(5000, HoldEnd),
            // The climaxes: sixteen tiles in 7.68 s, the melody's last note left out.
            new(5760, ClimaxStart),
            new(5760, Pair),
            new(6240, Tap),
            new(6480, Tap),
            new(6720, TapInHold),
            new(7200, Tap),
            new(7680, DoubleHoldStart),
            new(8800, DoubleHoldEnd),
            new(9600, Tap),
            new(10080, Tap),
            new(10320, Tap),
            new(10560, Tap),
            new(11040, Tap),
            new(11520, Tap),
            new(12000, Tap),
            new(12480, Tap),
            new(12480, ClimaxEnd),
        ];

        var measured = ChartMeasurement.Of(score, chart);

        Assert.Equal(1 / 21.0, measured.UntiledMelody, 6);
        // The tiles of both bars of the first climax and of the second's first bar begin as in the verse's bars;
        // the last bar leaves out a note and is new.
        Assert.Equal(0.75, measured.ReplayedClimaxBars, 6);
        Assert.Equal(16 / 7.68 / (6 / 3.84), measured.ClimaxDensity!.Value, 3);
        // The last five tiles are a quarter note apart.
        Assert.Equal(4, measured.LongestEvenRun);
        Assert.Equal(1.92, measured.FirstTile, 3);
        Assert.Equal(22 / 10.56, measured.TapsPerSecond, 3);
    }

    // The smallest gap is 240 ms, so both holds are straight. The lane walk never puts a single tile in the lane
    // of the one before it, so only a tap inside the hold lets the next tile come back to the hold's lane.
    [LinuxTheory]
    [InlineData("1920 tag01,2160 Inslight,2400 tag02,2640 light,2880 light", 240)]
    [InlineData("1920 tag01,2400 tag02,2640 light,2880 light,3120 light", 480)]
    [InlineData("1920 tag01,2400 tag02,2640 heavy,2880 light,3120 light", 480)]
    public void The_release_of_a_hold_is_measured_to_the_next_tile_that_any_lane_walk_puts_in_its_lane(
        string entries,
        int shortest
    )
    {
        List<ChartEntry> chart =
        [
            .. entries
                .Split(',')
                .Select(entry => entry.Split(' '))
                .Select(entry => new ChartEntry(int.Parse(entry[0]), entry[1])),
        ];

        Assert.Equal(shortest, ChartMeasurement.Of(Read(Tune), chart).ShortestRelease);
    }

    // The sound font's pianos are recorded in stereo with channels that barely agree.
    [LinuxFact]
    public void A_piano_led_song_loses_at_most_1_LU_folded_to_mono()
    {
        var score = Read(Tune.Replace("%%track counter horn -6 c", "%%track chords piano -8 pan=-15 vc=x"));

        var loss = Loudness.MonoLoss(SongMixer.Mix(score));

        Assert.True(loss <= 1, $"Folded to mono, the song plays {loss:F2} LU quieter.");
    }

    private Score Read(string text)
    {
        File.WriteAllText(folder["tune.abc"], text);
        var grooves = Groove.ReadAll(Path.Combine(Repository.Content, "songs/grooves.txt"));
        return new ScoreReader(folder["tune.abc"], grooves).Read();
    }
}
