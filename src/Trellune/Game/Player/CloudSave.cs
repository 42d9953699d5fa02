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
        if (save.Profile.cups < 0 || save.Balances.Values.Any(balance => balance < 0))
            throw new JsonException("A balance is negative.");
        return save;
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
