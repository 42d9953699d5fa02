using Trellune.ContentTool;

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
    public void A_song_lasts_100_to_150_s_tiles_its_melody_and_builds_to_a_climax_of_its_own(string id)
    {
        var song = Songs.Single(song => song.Id == id);
        var grooves = Groove.ReadAll(Path.Combine(Repository.Content, "songs/grooves.txt"));
        var score = new ScoreReader(Path.Combine(Repository.Content, song.ScoreFile), grooves).Read();
        var chart = ChartEntry.ReadAll(Path.Combine(Repository.Content, song.ChartFile));

        var missed = SongGoals.MissedByScore(
            SongMixer.Seconds(score),
            ChartMeasurement.Of(score, song.Difficulty, chart)
        );

        Assert.True(!missed.Any(), $"{song.Stem}: {string.Join(", ", missed)}");
    }
}
