/*
 * Holds the shipped songs to the goals in SongGoals and the written guide to the same figures. A
 * song's score is read and measured together with its shipped chart, and SongGoals then decides
 * what is missed; the tests only turn its answer into a message. Because the guide test builds its
 * sentences from the constants, a changed limit fails until the guide is changed too.
 */
using Trellune.ContentTool;
using static System.FormattableString;

namespace Trellune.Tests;

/// <summary>
/// The goals that a song aims for beyond what it needs to ship, as far as the score and the chart show
/// them; the audio's figures (onsets within 15 ms, loss folded to mono) are in the content tool's measure.
/// </summary>
public class SongGoalTests
{
    private static readonly List<Song> Songs = Song.ReadAll(Repository.Content);

    public static TheoryData<string> Ids => [.. Songs.Select(song => song.Id)];

    [LinuxTheory]
    [MemberData(nameof(Ids))]
    public void A_song_lasts_100_to_150_s_tiles_its_melody_and_builds_to_a_climax_on_a_board_that_does_not_trip(
        string id
    )
    {
        var song = Songs.Single(song => song.Id == id);
        var score = ReadScore(song);

        // The length comes from the score through SongMixer, so no audio has to be mixed or read.
        // The difficulty is passed along because some goals depend on it.
        var missed = SongGoals.MissedByScore(SongMixer.Seconds(score), song.Difficulty, Measure(song, score)).ToList();

        Assert.True(missed.Count == 0, $"{song.Stem}: misses {string.Join(", ", missed)}");
    }

    [LinuxFact]
    public void Each_difficulty_s_songs_are_busier_than_the_easier_ones()
    {
        // Compares the songs with each other, so a new or changed chart can make another song the
        // misfit.
        var misfits = SongGoals
            .MisfitLabels([.. Songs.Select(song => (song, Measure(song, ReadScore(song)).TapsPerSecond))])
            .ToList();

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_guide_gives_the_limits_and_goals_that_the_tool_and_the_tests_use()
    {
        var guide = File.ReadAllText(Path.Combine(Repository.Root, "docs/adding-a-song.md"));

        // Each entry must occur in the guide word for word, so rewording a sentence there means
        // changing it here. Invariant keeps the decimal point the same whatever the machine's
        // language. The failing range ends one second below the goal, as the goal itself passes.
        string[] figures =
        [
            Invariant($"lasts {SongGoals.ShortestToShip} to {SongGoals.LongestSeconds} seconds"),
            Invariant($"(goal: {SongGoals.ShortestSeconds} to {SongGoals.LongestSeconds})"),
            Invariant($"a song of {SongGoals.ShortestToShip} to {SongGoals.ShortestSeconds - 1} s fails"),
            Invariant($"(goal: {SongGoals.LeastOnOnsetClosely:P0} within 15 ms)").Replace(" ", " "),
            Invariant($"(goal: at most {SongGoals.MostUntiledMelody:P0})").Replace(" ", " "),
            Invariant(
                $"(goal: at least {SongGoals.LeastClimaxDensity:F1} on easy and normal, {SongGoals.LeastClimaxDensityWithTapsInHolds:F1} on hard and crazy)"
            ),
            Invariant($"(goal: at most {SongGoals.MostMonoLoss})"),
            Invariant($"(goal: at most {SongGoals.LongestEvenRun})"),
            Invariant($"(goal on crazy: at least {SongGoals.ShortestRelease} ms)"),
            Invariant($"(goal: at most {SongGoals.LatestFirstTile})"),
        ];

        Assert.All(figures, figure => Assert.Contains(figure, guide));
    }

    private static Score ReadScore(Song song)
    {
        var grooves = Groove.ReadAll(Path.Combine(Repository.Content, "songs/grooves.txt"));
        return new ScoreReader(Path.Combine(Repository.Content, song.ScoreFile), grooves).Read();
    }

    /// <summary>
    /// Measures the chart file as shipped, not one made afresh from the score, so a chart that no
    /// longer matches its score shows up in the figures.
    /// </summary>
    private static ChartMeasurement Measure(Song song, Score score) =>
        ChartMeasurement.Of(score, ChartEntry.ReadAll(Path.Combine(Repository.Content, song.ChartFile)));
}
