namespace Trellune.ContentTool;

/// <summary>A row of <c>content/songs/songs.tsv</c>.</summary>
/// <param name="Week">The player's week in which the song is new; 0 for one out from the start.</param>
/// <param name="Stem">The name of its score and of its cover drawing.</param>
public sealed record Song(
    string Id,
    string Title,
    string Credit,
    string Genre,
    string Language,
    string Mood,
    Difficulty Difficulty,
    int Week,
    int Cost,
    string Stem
)
{
    // Paths under the content folder.
    public string ScoreFile => $"songs/scores/{Stem}.abc";
    public string DrawingFile => $"songs/drawings/{Stem}.svg";
    public string AudioFile => $"songs/audio/{Id}.ogg";
    public string ChartFile => $"songs/charts/{Id}.json";
    public string CoverFile => $"songs/covers/{Id}.webp";

    public static List<Song> ReadAll(string content)
    {
        var songs = new List<Song>();
        foreach (var row in Sheet.Read(Path.Combine(content, "songs/songs.tsv")).Rows)
        {
            var song = Parse(row);
            if (song.Id.Length != 5 || songs.Any(other => other.Id == song.Id))
                throw row.Error($"the id {song.Id} must be new and have five characters");
            songs.Add(song);
        }
        return songs;
    }

    /// <summary>The songs that the arguments name by id or stem; all of them without arguments.</summary>
    public static List<Song> Choose(string content, string[] names)
    {
        var songs = ReadAll(content);
        return names.Length == 0 ? songs : [.. names.Select(Named)];

        Song Named(string name) =>
            songs.Find(song => song.Id == name || song.Stem == name)
            ?? throw new ContentException($"No song {name} in songs.tsv.");
    }

    private static Song Parse(SheetLine row)
    {
        if (
            row.Cells
            is not [
                var id,
                var title,
                var credit,
                var genre,
                var language,
                var mood,
                var level,
                var weekText,
                var costText,
                var stem,
            ]
        )
            throw row.Error("a song has ten cells");
        if (!int.TryParse(weekText, out var week) || !int.TryParse(costText, out var cost))
            throw row.Error("week and cost are whole numbers");
        var difficulty =
            Difficulty.All.FirstOrDefault(difficulty => difficulty.Name == level)
            ?? throw row.Error($"unknown difficulty \"{level}\"");
        return new(id, title, credit, genre, language, mood, difficulty, week, cost, stem);
    }
}
