namespace Trellune.Foundation;

/// <summary>A download that is decoded into a picture whose pixels can be read.</summary>
public sealed class PictureDownload : Download
{
    private Picture? picture;

    /// <summary>Belongs to whoever takes it, and outlives the download.</summary>
    public Picture Picture => WhileUsable(picture);

    private protected override async Task<bool> Decode(byte[] body)
    {
        var displayScale = Renderer.Current.DisplayScale;
        picture = await Background.Run(() =>
        {
            var read = Picture.FromBytes(body);
            if (displayScale is { } scale)
                read?.Prepare(scale);
            return read;
        });
        return picture is not null;
    }
}
