namespace Trellune.Foundation;

/// <summary>A download that is decoded into a picture whose pixels can be read.</summary>
public sealed class PictureDownload : Download
{
    private Picture? picture;

    /// <summary>Belongs to whoever takes it, and outlives the download.</summary>
    public Picture Picture => WhileUsable(picture);

    private protected override async Task<bool> Decode(byte[] body) =>
        (picture = await Background.Run(() => Picture.FromBytes(body))) is not null;
}
