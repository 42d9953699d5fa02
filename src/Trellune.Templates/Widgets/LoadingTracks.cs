using Trellune.Screens;

namespace Trellune.Templates;

public static class LoadingTracks
{
    /// <summary>The bar's own size is fixed, and too small for a whole screen.</summary>
    private const float Enlargement = 1.8f;
    private const float Rim = 4;

    /// <summary>A centred track. Answers its fill, for <see cref="LoadingBar"/> to grow.</summary>
    public static Node LoadingTrack(this Node parent)
    {
        var track = parent
            .Pill(Theme.Night)
            .At(Anchor.Center)
            .Sized(LoadingBar.FullWidth + 2 * Rim, LoadingBar.Height + 2 * Rim);
        (track.OutlineColor, track.OutlineWidth) = (Theme.Lilac.WithAlpha(0.5f), 1.5f);
        track.Node.Scale = new Vector2(Enlargement);
        return track.Node.Pill(Theme.GoldFill).At(Anchor.Left, Rim).Sized(0, LoadingBar.Height).Node;
    }
}
