/*
 * Three commands share one path: read the score, write what the command makes, then measure the
 * files on disk. Run makes chart and audio, Charts the chart alone, and Measure neither.
 * ForEachSong does that work for the chosen songs in parallel, prints the table and throws the
 * collected mistakes at the end. The grooves are read once beforehand and shared by the songs.
 */
using System.Collections.Concurrent;

namespace Trellune.ContentTool;

/// <summary>The commands that turn scores into audio and charts, and that measure the result.</summary>
internal static class SongBuild
{
    public static void Run(string content, string[] args)
    {
        var grooves = Groove.ReadAll(Path.Combine(content, "songs/grooves.txt"));
        ForEachSong(content, args, song => Build(content, song, grooves));
        // Reached only when no song failed, and after the audio is written, since the catalogue
        // lists the songs whose audio file exists.
        SongCatalogue.Write(content);
    }

    /// <summary>Makes the charts again from the scores, without recording the audio.</summary>
    public static void Charts(string content, string[] args)
    {
        var grooves = Groove.ReadAll(Path.Combine(content, "songs/grooves.txt"));
        ForEachSong(
            content,
            args,
            song =>
            {
                var score = ReadScore(content, song, grooves);
                WriteChart(content, song, score);
                return Check(content, song, score);
            }
        );
    }

    public static void Measure(string content, string[] args)
    {
        var grooves = Groove.ReadAll(Path.Combine(content, "songs/grooves.txt"));
        ForEachSong(content, args, song => Check(content, song, ReadScore(content, song, grooves)));
    }

    /// <summary>One song's mistake does not hide the others', nor the figures of those that were measured.</summary>
    private static void ForEachSong(string content, string[] args, Func<Song, MeasureTable.Row> measure)
    {
        var songs = Song.Choose(content, args);
        var mistakes = new ConcurrentBag<string>();
        var rows = new ConcurrentDictionary<Song, MeasureTable.Row>();
        Parallel.ForEach(
            songs,
            new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            song =>
            {
                // Only a ContentException is collected; any other exception ends the loop before
                // the table is printed.
                try
                {
                    // Stored before the fault is checked, so that a song with faulty audio still
                    // shows its figures.
                    var row = rows[song] = measure(song);
                    if (row.Audio.Fault is { } fault)
                        throw new ContentException(Path.Combine(content, song.ScoreFile), 1, fault);
                }
                catch (ContentException error)
                {
                    mistakes.Add(error.Message);
                }
            }
        );
        // Goes through songs rather than rows, to print in the chosen order whichever song
        // finished first.
        MeasureTable.Print([.. songs.Where(rows.ContainsKey).Select(song => rows[song])]);
        if (!mistakes.IsEmpty)
            throw new ContentException(string.Join('\n', mistakes.Order()));
    }

    private static Score ReadScore(string content, Song song, Dictionary<string, Groove> grooves) =>
        new ScoreReader(Path.Combine(content, song.ScoreFile), grooves).Read();

    private static MeasureTable.Row Build(string content, Song song, Dictionary<string, Groove> grooves)
    {
        var score = ReadScore(content, song, grooves);
        WriteChart(content, song, score);
        SongMixer.Mix(score).WriteOgg(Path.Combine(content, song.AudioFile));
        return Check(content, song, score);
    }

    private static void WriteChart(string content, Song song, Score score) =>
        SourceText.At(
            Path.Combine(content, song.ScoreFile),
            1,
            () => JsonList.Write(Path.Combine(content, song.ChartFile), ChartMaker.Make(score, song.Difficulty))
        );

    /// <summary>
    /// Reads chart and audio back from disk, so both must exist: Charts and Measure rely on audio
    /// from an earlier Run.
    /// </summary>
    private static MeasureTable.Row Check(string content, Song song, Score score)
    {
        foreach (var clash in Clashes.In(score))
            Console.WriteLine($"{song.Stem}: {clash}");
        var chart = ChartEntry.ReadAll(Path.Combine(content, song.ChartFile));
        return new(
            song,
            SongMeasurement.Of(Recording.ReadOgg(Path.Combine(content, song.AudioFile)), chart),
            ChartMeasurement.Of(score, chart),
            chart.Count(entry => entry.IsNote())
        );
    }
}
