using System.Text.Json;

namespace Trellune.Game;

/// <summary>All that the cloud keeps of a player. Its text is a JSON object of four JSON texts.</summary>
internal sealed record CloudSave(
    SavedProfile Profile,
    List<SavedSong> Songs,
    List<string> Skins,
    Dictionary<int, int> Balances
)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A song's most stars.</summary>
    public const int MostStars = 3;

    /// <exception cref="JsonException">Some part of the text is missing or of the wrong kind.</exception>
    public static CloudSave Parse(string text)
    {
        var parts = Read<Parts>(text);
        var save = new CloudSave(
            Read<SavedProfile>(parts.userInfo),
            Read<List<SavedSong>>(parts.musicInfo),
            Read<List<string>>(parts.skinInfo),
            Read<Dictionary<int, int>>(parts.currencyInfo)
        );
        if (save.Songs.Contains(null!) || save.Skins.Contains(null!))
            throw new JsonException("A list has a gap.");
        if (save.Balances.Values.Any(balance => balance < 0))
            throw new JsonException("A balance is negative.");
        return save;
    }

    /// <summary>Why the game could never have written this save, or none when it could.</summary>
    /// <param name="isAvatar">Whether the game itself could have given the player an avatar of this id.</param>
    public string? Refusal(Func<string, bool> isAvatar)
    {
        var me = Profile;
        if (me.cups is < 0 or > PVPManager.MostCups)
            return $"{me.cups} cups are beyond the race's tiers.";
        if (me.ranking is < 0 or > PVPRankingDataManager.RowCount)
            return $"The place {me.ranking} is not on the leaderboard.";
        if (me.ConsumeMusicNum < 0 || me.UnlockMusicNum < 0)
            return "A count of songs is negative.";
        if (!isAvatar(me.head))
            return $"The avatar \"{me.head}\" is none that the game gives.";
        if (Songs.Find(song => song.StarNum is < 0 or > MostStars) is { } starred)
            return $"{starred.MusicId} has {starred.StarNum} stars.";
        if (
            Songs.Find(song => new[] { song.Score, song.FinishNum, song.PlayNum, song.PlayOrder }.Min() < 0) is { } song
        )
            return $"A count or score of {song.MusicId} is negative.";
        return null;
    }

    public string ToText() => Write(new Parts(Write(Profile), Write(Songs), Write(Skins), Write(Balances)));

    private static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Strict) ?? throw new JsonException("A part is empty.");

    private static string Write<T>(T value) => JsonSerializer.Serialize(value, Strict);

    private sealed record Parts(string userInfo, string musicInfo, string skinInfo, string currencyInfo);
}

internal sealed record SavedProfile(
    string userId,
    string head,
    string country,
    string userName,
    int cups,
    int ranking,
    int ConsumeMusicNum,
    int UnlockMusicNum,
    bool BindWithGoogle
);

internal sealed record SavedSong(
    string MusicId,
    bool IsUnlock,
    int Score,
    bool IsLike,
    int StarNum,
    int FinishNum,
    int PlayNum,
    int PlayOrder
);
