using System.Text.RegularExpressions;
using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>What the promotion icon and the promotion panel share.</summary>
internal static partial class CrossPromotion
{
    /// <summary>The scene named in reports; the game has only one.</summary>
    private const string SceneId = "Main";

    /// <summary>The channel's first entry of a type, its address asking the picture server for the given size.</summary>
    public static CrossInfo? First(string type, string sizePart) =>
        VelkorSdk.Instance.GetCrossList(type, 1) is [var entry, ..]
            ? entry with
            {
                pic = SizePart().Replace(entry.pic, sizePart, 1),
            }
            : null;

    /// <summary>Downloads an entry's picture into an image and reports it shown.</summary>
    public static void Load(CrossInfo info, RawImage target, Action shown, Action failed) =>
        NetLoader
            .LoadAsync(
                info.pic,
                download =>
                {
                    if (target.IsDestroyed || Picture.FromBytes(download.Data) is not { } picture)
                    {
                        failed();
                        return;
                    }
                    target.Picture?.Destroy();
                    target.Picture = picture;
                    Report(CrossActionType.Show, info);
                    shown();
                },
                _ => failed()
            )
            .Forget();

    public static void Report(CrossActionType action, CrossInfo? info)
    {
        if (info != null)
            VelkorSdk.Instance.CrossAction(action, info, SceneId);
    }

    [GeneratedRegex(@"=w\d+-h\d+-rw")]
    private static partial Regex SizePart();
}
