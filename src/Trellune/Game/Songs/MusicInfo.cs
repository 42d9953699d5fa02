using System.Globalization;
using System.Text.Json.Serialization;

namespace Trellune.Game;

/// <summary>One song of the catalogue. The catalogue file gives its members by name.</summary>
public sealed class MusicInfo
{
    public const int IdLength = 5;

    public string musicId = "";
    public string musicName = "";
    public string singerName = "";

    /// <summary>Address of the cover picture.</summary>
    public string coverFile = "";
    public string style = "";

    /// <summary>Address of the audio.</summary>
    public string musicFile = "";
    public string unlockType = "";
    public string unlockCost = "";
    public string ex_listen = "";

    /// <summary>Genres, separated by commas.</summary>
    public string ex_tag1_genre = "";
    public string ex_tag2_speed = "";
    public string ex_tag3_scene = "";
    public string ex_tag4_mood = "";

    /// <summary>Languages, separated by commas.</summary>
    public string ex_tag5_language = "";
    public string ex_ItemId = "";
    public string ex_copyright = "";

    /// <summary>Address of the chart.</summary>
    public string json_zdqr = "";

    /// <summary>The name of the difficulty.</summary>
    public string ex_level = "Easy";
    public string ex_state = "";

    /// <summary>The player's week in which the song comes out and counts as new.</summary>
    public int ex_week;
    public string[] tags = [];

    /// <summary>The position among the released songs, before preferences are weighed.</summary>
    [JsonIgnore]
    public int OrderNumber;

    /// <summary>The higher, the earlier in the song list.</summary>
    [JsonIgnore]
    public int tagValue;

    [JsonIgnore]
    public MusicData musicData = null!;

    [JsonIgnore]
    public bool isFutureNewSong => PlayerCenter.Instance.playWeekNum < ex_week;

    [JsonIgnore]
    public MusicUnlockType UnlockType =>
        unlockType switch
        {
            "coin" => MusicUnlockType.Coin,
            "video" => MusicUnlockType.Ad,
            _ => MusicUnlockType.None,
        };

    [JsonIgnore]
    public int UnlockCost => int.Parse(unlockCost, CultureInfo.InvariantCulture);

    [JsonIgnore]
    public string[] Genres => ex_tag1_genre.Split(',', StringSplitOptions.RemoveEmptyEntries);

    [JsonIgnore]
    public string[] Languages => ex_tag5_language.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The chart's file name, with a single extension.</summary>
    internal string ChartFileName => SongCache.LastPiece(json_zdqr).Split('.')[0] + ".json";

    /// <summary>Whether the title or the artist holds the text, in either case.</summary>
    public bool Contain(string text) => AnyHolds(text, musicName, singerName);

    public bool ContainTag(string text) => AnyHolds(text, ex_tag1_genre, ex_tag4_mood, ex_tag5_language);

    public void InitMusicData() => musicData = new MusicData(this);

    private static bool AnyHolds(string text, params string[] fields) =>
        fields.Any(field => field.Contains(text, StringComparison.OrdinalIgnoreCase));
}
