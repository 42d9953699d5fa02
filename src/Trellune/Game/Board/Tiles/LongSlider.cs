namespace Trellune.Game;

/// <summary>The straight hold tile.</summary>
public sealed class LongSlider : HoldTile
{
    public const string Address = "LongSlider";

    // Canvas units.
    private const float Glow = 50;
    private const float GlowAtTop = 45;
    private const float DecoInset = 45;

    /// <summary>Clips the press bar. It is drawn only for a skin that has a picture for it.</summary>
    public required Image buttonImg;

    public required Image bgImage;

    /// <summary>The centre line.</summary>
    public required Image line;

    /// <summary>The press bar.</summary>
    public required Image pressImage;

    /// <summary>The glowing skin's hold is a comet: a wide head, and a tail that starts at the reference point.</summary>
    public override void Wear(string skin)
    {
        var isComet = skin == GlowingSkin;
        var (side, bottom, top) = isComet ? (Glow, Game.sliderWidth, GlowAtTop) : (0, 0, 0);
        bgImage.Node.Stretch(-side, 0, -side, bottom);
        buttonImg.Node.Stretch(-side, top, -side, bottom);
        pressImage.Node.Y = -bottom;
        deco.Node.Width = outsideDeco.Node.Width = Game.sliderWidth + (isComet ? 2 : -2) * DecoInset;
        (deco.Enabled, outsideDeco.Enabled) = (!isComet, isComet);
        base.Wear(skin);
    }

    public override void SetPressHeight(float height) => pressImage.Node.Height = barTop.Y = height;

    protected override void ListForRemoval() => View.RemoveLongSliders.Add(this);

    protected override void ShowSprites(TileSprites sprites)
    {
        base.ShowSprites(sprites);
        (bgImage.Sprite, line.Sprite, pressImage.Sprite) = (sprites.HoldFace, sprites.HoldLine, sprites.HoldPress);
        line.Node.Width = line.Sprite?.Size.X ?? 0;
        var mask = sprites.HoldMask;
        (buttonImg.Sprite, buttonImg.Enabled) = (mask ?? bgImage.Sprite, mask is not null);
    }
}
