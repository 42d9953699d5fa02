namespace Trellune.Game;

public abstract partial class Tile
{
    /// <summary>The skin whose pictures carry a glow beyond the tile's edges.</summary>
    public const string GlowingSkin = "Skin7";

    // A decoration more slender than this would reach beyond the tile, and is shown at the usual ratio.
    private const float SlenderestDeco = 0.6f;
    private const float UsualDecoRatio = 1.125f;

    /// <summary>Fits a newly built tile to a skin.</summary>
    public virtual void Wear(string skin) => DoClimaxChange(active: false, setSkin: true, skin);

    /// <summary>Puts on the climax look or the normal one.</summary>
    /// <param name="setSkin">Also fits the decoration to its picture.</param>
    /// <param name="skinName">Blank for the player's skin.</param>
    public void DoClimaxChange(bool active, bool setSkin, string skinName)
    {
        climaxChanged = active;
        ShowSprites(new TileSprites(skinName, active));
        if (setSkin)
            FitDecorations();
        if (active)
            climaxParticleSystem?.Play();
        else
            climaxParticleSystem?.Stop();
    }

    protected static void FitToSprite(Image decoration)
    {
        var ratio = decoration.Sprite is { Size: var size } ? size.X / size.Y : 0;
        decoration.Node.Require<AspectFitter>().AspectRatio = ratio > SlenderestDeco ? ratio : UsualDecoRatio;
    }

    protected abstract void ShowSprites(TileSprites sprites);

    protected virtual void FitDecorations() => FitToSprite(deco);
}
