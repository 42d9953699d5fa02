using System.Collections.Concurrent;

namespace Trellune.ContentTool;

/// <summary>The commands that turn scores into audio and charts, and that measure the result.</summary>
internal static class SongBuild
{
    public static void Run(string content, string[] args)
    {
        var grooves = Groove.ReadAll(Path.Combine(content, "songs/grooves.txt"));
        ForEachSong(content, args, song => Build(content, song, grooves));
        SongCatalogue.Write(content);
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
                try
                {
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
        MeasureTable.Print([.. songs.Where(rows.ContainsKey).Select(song => rows[song])]);
        if (!mistakes.IsEmpty)
            throw new ContentException(string.Join('\n', mistakes.Order()));
    }

    private static Score ReadScore(string content, Song song, Dictionary<string, Groove> grooves) =>
        new ScoreReader(Path.Combine(content, song.ScoreFile), grooves).Read();

    private static MeasureTable.Row Build(string content, Song song, Dictionary<string, Groove> grooves)
    {
        var file = Path.Combine(content, song.ScoreFile);
        var score = ReadScore(content, song, grooves);
        SourceText.At(
            file,
            1,
            () => JsonList.Write(Path.Combine(content, song.ChartFile), ChartMaker.Make(score, song.Difficulty))
        );
        SongMixer.Mix(score).WriteOgg(Path.Combine(content, song.AudioFile));
        return Check(content, song, score);
    }

    private static MeasureTable.Row Check(string content, Song song, Score score)
    {
        foreach (var clash in Clashes.In(score))
            Console.WriteLine($"{song.Stem}: {clash}");
        var chart = ChartEntry.ReadAll(Path.Combine(content, song.ChartFile));
        return new(
            song,
            SongMeasurement.Of(Recording.ReadOgg(Path.Combine(content, song.AudioFile)), chart),
            ChartMeasurement.Of(score, song.Difficulty, chart),
            chart.Count(entry => entry.IsNote())
        );
    }
}
