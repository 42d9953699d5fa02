using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>Loads songs' covers and the player's own picture.</summary>
public sealed class CoverLoader(MusicCenter catalogue) : SongLoader<Picture>
{
    private const string OwnPicture = "selfHead";

    /// <summary>The song whose cover is the avatar of a player who has chosen none.</summary>
    private const string DefaultAvatarSong = "TR008";

    public IReadOnlyDictionary<string, Picture> Textures => Items;

    public bool HasTextures(string id) => Held(id) is not null;

    public Picture? GetTexture(string id) => Held(id);

    /// <summary>Delivers the cover, named after the song's id. Every caller hears of a failure.</summary>
    public async Task LoadTextureAsync(CoverInfo info, Action<Picture>? success, Action? fail = null)
    {
        if (await Load(info) is { } picture)
            success?.Invoke(picture);
        else
            fail?.Invoke();
    }

    /// <summary>
    /// Delivers the player's picture. The first one fetched is kept, whatever address is asked for later, and so is
    /// the copy on the disk from an earlier run. Only the account's own picture is fetched (see
    /// <see cref="PersonalInfo.IsAccountPicture"/>); any other address shows the kept picture, or the default avatar.
    /// </summary>
    public Task LoadHeadAsync(string address, Action<Picture>? success, Action? fail = null)
    {
        var own = new CoverInfo(OwnPicture, address);
        if (!PersonalInfo.IsAccountPicture(address))
            own =
                HasTextures(OwnPicture) || SongCache.Holds(own.CachePath)
                    ? new CoverInfo(OwnPicture, new Uri(own.CachePath).AbsoluteUri)
                    : null;
        if ((own ?? catalogue._covers.GetValueOrDefault(DefaultAvatarSong)) is { } source)
            return LoadTextureAsync(source, success, fail);
        fail?.Invoke();
        return Task.CompletedTask;
    }

    private protected override Task Fetch(string address, Action<Picture, byte[]> decoded) =>
        NetLoader.LoadAsyncTexture(address, download => decoded(download.Picture, download.Data));

    private protected override bool IsUsable(Picture item) => !item.IsDestroyed;

    private protected override void NameAfter(string id, Picture item) => item.Name = id;

    private protected override void Destroy(Picture item) => item.Destroy();
}
