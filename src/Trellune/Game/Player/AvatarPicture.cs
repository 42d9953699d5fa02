namespace Trellune.Game;

/// <summary>Loads avatars into the raw image on its node. A slow load never covers one that was asked for after it.</summary>
public sealed class AvatarPicture : Component
{
    private int requests;

    /// <param name="id">A song id, the address of a picture, or the default avatar's name.</param>
    public static void Show(RawImage image, string id) => Load(image, id, picture => image.Picture = picture);

    /// <summary>As <see cref="Show"/>, for a caller that puts the picture into the image itself.</summary>
    public static void Load(RawImage image, string id, Action<Picture> deliver)
    {
        if (string.IsNullOrWhiteSpace(id))
            return;
        var slot = image.Node.GetOrAdd<AvatarPicture>();
        var request = ++slot.requests;
        new PersonalInfo { head = id }.GetHead(picture =>
        {
            if (request == slot.requests)
                deliver(picture);
        });
    }
}
