namespace Trellune.Game;

/// <summary>The tap tile.</summary>
public sealed class LightSlider : Tile
{
    public const string Address = "LightSlider";
    public const int PerfectPoints = 10;
    public const int GreatPoints = 5;

    /// <summary>Canvas units by which the glowing skin's face reaches beyond the tile.</summary>
    private const float Glow = 25;

    public required Image bgImage;

    protected override string LeadAnimation => NewPlayerLeading.TapAnimation;

    /// <summary>How far a skin's face reaches beyond each edge of the tile.</summary>
    public static Vector2 GlowOf(string skin) => new(skin == GlowingSkin ? Glow : 0);

    public override void Wear(string skin)
    {
        var glow = GlowOf(skin);
        bgImage.Node.SetOffsets(-glow, glow);
        base.Wear(skin);
    }

    protected override void OnHit(PointerEvent pointer, bool isPerfect)
    {
        PlayClickEffect(hold: false, rt.WorldPosition);
        FadeOut();
        View.pointCount.addPoint(
            isPerfect ? PerfectPoints : GreatPoints,
            isPerfect ? PointCount.Perfect : PointCount.Great
        );
    }

    protected override void ListForRemoval() => View.RemoveLightSliders.Add(this);

    protected override void ShowSprites(TileSprites sprites) =>
        (bgImage.Sprite, deco.Sprite) = (sprites.TapFace, sprites.TapDeco);
}
