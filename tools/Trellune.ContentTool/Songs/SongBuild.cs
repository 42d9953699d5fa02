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

    public static void Measure(string content, string[] args) =>
        ForEachSong(content, args, song => Check(content, song));

    /// <summary>One song's mistake does not hide the others'.</summary>
    private static void ForEachSong(string content, string[] args, Action<Song> action)
    {
        var mistakes = new ConcurrentBag<string>();
        Parallel.ForEach(
            Song.Choose(content, args),
            new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            song =>
            {
                try
                {
                    action(song);
                }
                catch (ContentException error)
                {
                    mistakes.Add(error.Message);
                }
            }
        );
        if (!mistakes.IsEmpty)
            throw new ContentException(string.Join('\n', mistakes.Order()));
    }

    private static void Build(string content, Song song, Dictionary<string, Groove> grooves)
    {
        var file = Path.Combine(content, song.ScoreFile);
        var score = new ScoreReader(file, grooves).Read();
        foreach (var clash in Clashes.In(score))
            Console.WriteLine($"{song.Stem}: {clash}");
        SourceText.At(
            file,
            1,
            () => JsonList.Write(Path.Combine(content, song.ChartFile), ChartMaker.Make(score, song.Difficulty))
        );
        SongMixer.Mix(score).WriteOgg(Path.Combine(content, song.AudioFile));
        Check(content, song);
    }

    private static void Check(string content, Song song)
    {
        var measurement = SongMeasurement.Of(
            Recording.ReadOgg(Path.Combine(content, song.AudioFile)),
            ChartEntry.ReadAll(Path.Combine(content, song.ChartFile))
        );
        Console.WriteLine($"{song.Id} {song.Stem, -18} {measurement}");
        if (measurement.Fault is { } fault)
            throw new ContentException(Path.Combine(content, song.ScoreFile), 1, fault);
    }
}
