/*
 * Checks the shipped songs from several sides: what the game's loaders deliver on each channel,
 * the built-in orders and genres, the tiles of each chart, the form of each score and the measured
 * sound of one recording. The list of songs is read once from the content folder and shared. Tests
 * that need the game start one for a channel through Started and dispose of it; the others read
 * charts and scores straight from files. Charts are mostly parsed with the game's own JsonRead, so
 * that entries and times are those the game would play.
 */
using Trellune.ContentTool;
using Trellune.Foundation;
using Trellune.Game;
using static Trellune.Game.PressKeys;

namespace Trellune.Tests;

public class ShippedSongTests
{
    private static readonly List<Song> Songs = Song.ReadAll(Repository.Content);

    /// <summary>
    /// The theories get only the id, and each test finds its song in Songs by it.
    /// </summary>
    public static TheoryData<string> Ids => [.. Songs.Select(song => song.Id)];

    [Theory]
    [InlineData("Google", false)]
    [InlineData("Tav", true)]
    public void Every_song_of_a_catalogue_delivers_its_audio_chart_and_cover(string channel, bool isStoreChannel)
    {
        using var game = Started(channel);
        var catalogue = game.Manager.musicCenter;
        Assert.Equal(isStoreChannel, game.Manager.specialChannel);
        // Both sides are sorted, so only the set of ids counts here and not the catalogue's order.
        Assert.Equal(Songs.Select(song => song.Id).Order(), catalogue.MusicList.Keys.Order());

        foreach (var id in catalogue.MusicList.Keys)
        {
            // The three loads have to be finished before the getters below are asked for their
            // results.
            game.Await(catalogue.ClipLoader.LoadClipAsync(catalogue._clipInfos[id]));
            game.Await(catalogue.MusicJsonLoader.LoadJsonAsync(catalogue._jsonInfos[id], _ => { }, null));
            game.Await(catalogue.CoverLoader.LoadTextureAsync(catalogue._covers[id], _ => { }, null));

            var seconds = catalogue.ClipLoader.GetClip(id)!.Length;
            Assert.InRange(seconds, 60, 150);
            // Parsed times include the game's lead, which is taken off to compare them with the
            // audio. The last entry is the latest one only because charts are in order of time,
            // which the chart test checks.
            var lastEntry = Rhythm.ToSeconds(Read(catalogue.MusicJsonLoader.GetJson(id)!)[^1].time - Rhythm.Lead);
            // The audio may not stop before the chart's last entry, nor run on for more than 2 s
            // after it.
            Assert.InRange(seconds - lastEntry, 0, 2);
            Assert.Equal(new Vector2(512), catalogue.CoverLoader.GetTexture(id)!.Size);
        }
    }

    [Fact]
    public void The_built_in_orders_name_every_song_and_the_store_channel_s_are_all_shipped()
    {
        var (international, storeChannel) = (OrderOf("Google"), OrderOf("Tav"));
        var shipped = Songs.Select(song => song.Id).ToHashSet();

        // Subset takes the larger set first: each shipped song must be in one of the two orders,
        // TR008 being the one exception. An international order that also names songs which are
        // not shipped still passes.
        Assert.Subset(international.Union(storeChannel).Append("TR008").ToHashSet(), shipped);
        Assert.Equal(8, storeChannel.Count);
        // The other way round for the store channel: each id in its order must belong to a shipped
        // song.
        Assert.Subset(shipped, storeChannel);

        static HashSet<string> OrderOf(string channel)
        {
            using var game = Started(channel);
            // The set is filled before the game is disposed of on return, so the answer outlives
            // the game.
            return [.. SdkHelper.GetString(GameManager.SongOrderKey).Split(',')];
        }
    }

    [Fact]
    public void Every_genre_starts_a_newcomer_on_an_easy_song_and_four_weeks_bring_new_ones()
    {
        using var game = Started("Google");
        var songs = game.Manager.musicCenter.MusicList.Values;

        // GroupBy keeps the order of the catalogue, so First below is the genre's first song as
        // the catalogue lists it.
        var genres = songs.GroupBy(song => song.ex_tag1_genre).ToList();
        Assert.Equal(10, genres.Count);
        Assert.All(genres, genre => Assert.True(genre.Count() >= 3));
        Assert.All(genres, genre => Assert.Equal(("easy", 0), (genre.First().ex_level, genre.First().ex_week)));
        Assert.All([1, 2, 3, 4], week => Assert.Equal(3, songs.Count(song => song.ex_week == week)));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_chart_has_its_difficultys_speed_and_tiles_that_cannot_cover_each_other(string id)
    {
        // In tile heights, as the board decides them.
        const double shortestHold = 1.5;
        const double shortestZigZag = 2.866;
        var song = Songs.Single(song => song.Id == id);
        var chart = ChartOf(song);
        var keys = chart.Select(entry => entry.pressKey).ToList();

        // The smallest gap is the chart's unit of length: one tile height is the distance
        // travelled in that time.
        var gap = GameManager.minTimeCount(chart);
        Assert.InRange(gap, song.Difficulty.ShortestGap, song.Difficulty.LongestGap);
        // The sort is stable, so entries that share a time may stand in either order; only a step
        // back in time fails.
        Assert.Equal(chart.OrderBy(entry => entry.time), chart);
        Assert.Contains(Tap, keys);
        // Leaves just the climax marks, which must come in pairs, start before end, with at least
        // one pair.
        Assert.Matches("^(startHighendHigh)+$", string.Concat(keys.Where(key => key is ClimaxStart or ClimaxEnd)));
        // Holds in both directions: a two-finger difficulty must use pairs, and a one-finger
        // difficulty must not.
        Assert.Equal(song.Difficulty.UsesTwoFingers, keys.Any(key => key is Pair or AccentPair));
        Assert.Equal(song.Difficulty.UsesTwoFingers, keys.Contains(DoubleHoldStart));
        // One direction only: a two-finger chart may do without taps inside holds.
        Assert.True(song.Difficulty.UsesTwoFingers || !keys.Contains(TapInHold));

        // The climax marks are no tiles and would break the pairing of starts and ends below.
        var entries = new Queue<Rhythm>(chart.Where(entry => entry.pressKey is not (ClimaxStart or ClimaxEnd)));
        // freeFrom is the earliest time at which the next tile no longer covers the ones before
        // it.
        var (freeFrom, zigZags) = (0f, 0);
        while (entries.TryDequeue(out var tile))
        {
            Assert.True(tile.time >= freeFrom, $"The tile at {tile.time} covers the one before it.");
            freeFrom = tile.time + gap;
            if (tile.pressKey is Tap or Pair or AccentPair)
                continue;

            // At most one tap may lie inside a hold. A chart that stops in the middle of a hold
            // fails here, since an empty queue throws.
            var inner = entries.Peek().pressKey == TapInHold ? entries.Dequeue() : null;
            var end = entries.Dequeue();
            Assert.True((tile.pressKey, end.pressKey) is (HoldStart, HoldEnd) or (DoubleHoldStart, DoubleHoldEnd));
            var heights = (end.time - tile.time) / gap;
            // A hold with a tap inside must stay short enough to be straight. With a gap of 400,
            // one of 800 is 2 heights and passes, while one of 1200 is 3 and is allowed only
            // without a tap.
            Assert.InRange(heights, shortestHold + 0.01, inner is null ? double.MaxValue : shortestZigZag);
            zigZags += heights > shortestZigZag ? 1 : 0;
            // The next tile must clear both the hold's end and the last tile pressed. With a gap
            // of 400, a hold from 0 to 800 with a tap at 600 frees the board at 1000, not at 800.
            freeFrom = Math.Max(end.time, (inner ?? tile).time + gap);
        }
        Assert.True(zigZags >= 4, $"Only {zigZags} zig-zags.");
    }

    [LinuxTheory]
    [MemberData(nameof(Ids))]
    public void A_score_opens_builds_to_a_climax_and_ends(string id)
    {
        var song = Songs.Single(song => song.Id == id);
        var grooves = Groove.ReadAll(Path.Combine(Repository.Content, "songs/grooves.txt"));

        var score = new ScoreReader(Path.Combine(Repository.Content, song.ScoreFile), grooves).Read();

        // One letter per step of the form: ivvce passes, but icve does not, as no climax follows
        // its verse.
        Assert.Matches("^i.*v.*c.*e$", string.Concat(score.Form.Select(section => section.Kind)));
    }

    /// <summary>
    /// Compares in both directions: a constant of PressKeys that no chart uses fails, and so does a
    /// chart entry with an unknown key.
    /// </summary>
    [Fact]
    public void Every_kind_of_chart_entry_occurs() =>
        Assert.Equal(
            typeof(PressKeys).GetFields().Select(key => (string?)key.GetRawConstantValue()).Order(),
            Songs.SelectMany(ChartOf).Select(entry => entry.pressKey).Distinct().Order()
        );

    // Recording a song measures it; this shows that the measurement tells a good song from a bad one.
    [Fact]
    public void The_default_song_measures_well_unless_its_chart_is_late_or_its_audio_too_loud()
    {
        var song = Songs.Single(song => song.Id == "EN076");
        var audio = Recording.ReadOgg(Path.Combine(Repository.Content, song.AudioFile));
        var chart = ChartEntry.ReadAll(Path.Combine(Repository.Content, song.ChartFile));
        Assert.Null(SongMeasurement.Of(audio, chart).Fault);

        // This changes the audio itself, so the clean measurement above has to come first.
        audio.Amplify(3);
        var spoilt = SongMeasurement.Of(audio, chart.Select(entry => entry with { Time = entry.Time + 50 }));

        Assert.InRange(spoilt.OnOnset, 0, 0.2);
        Assert.InRange(spoilt.Lufs, -13.5, -12.5);
        // The chart is 50 ms late as well, yet the fault told is the clipping.
        Assert.Equal("the audio clips", spoilt.Fault);
    }

    private static TestGame Started(string channel) => TestGame.Bare(new() { Channel = channel });

    private static List<Rhythm> ChartOf(Song song) =>
        Read(File.ReadAllText(Path.Combine(Repository.Content, song.ChartFile)));

    /// <summary>
    /// The parser leaves its result in its rhythms list, so each call uses a new reader.
    /// </summary>
    private static List<Rhythm> Read(string chart)
    {
        var reader = new JsonRead();
        reader.ParseENJsonToObj(chart);
        return reader.rhythms;
    }
}
