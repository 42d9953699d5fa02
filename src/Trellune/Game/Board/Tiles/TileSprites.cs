namespace Trellune.Game;

/// <summary>
/// Which picture each part of a tile shows. The skins' ids rise with their quality, and the higher the id, the more
/// pictures a skin has of its own.
/// </summary>
public readonly struct TileSprites
{
    private const string Default = SkinManager.DefaultSkin;

    private readonly string skin;
    private readonly int id;
    private readonly bool climax;

    /// <param name="skinName">Blank for the player's skin.</param>
    public TileSprites(string skinName, bool climax)
    {
        skin = string.IsNullOrWhiteSpace(skinName) ? PlayerCenter.Instance.SkinName : skinName;
        id = SkinManager.Instance.GetInfoByName(skin)!.Id;
        this.climax = climax;
    }

    public Sprite? TapFace => Find(climax && id > 4 ? "climax_bg" : "bg", skin);

    public Sprite? TapDeco =>
        Find(climax ? "climax_light_line" : "normal_light_line", id is >= 4 and <= 6 ? Default : skin);

    public Sprite? HoldFace => id >= 6 ? Find(climax ? "climax_long_bg" : "normal_long_bg", skin) : TapFace;

    public Sprite? HoldDeco =>
        id is 3 or >= 6 ? Find(climax ? "climax_long_line_short" : "normal_long_line_short", skin) : TapDeco;

    public Sprite? HoldLine =>
        Find(climax && id != 6 ? "climax_long_line" : "normal_long_line", id is 6 or 7 ? skin : Default);

    public Sprite? HoldPress =>
        Find(climax && id >= 7 ? "climax_long_img" : "normal_long_img", id <= 4 ? Default : skin, onlyLocal: id >= 7);

    /// <summary>None for a skin whose press bar is bounded by the face itself.</summary>
    public Sprite? HoldMask => id == 8 ? Find("mask", skin, onlyLocal: true) : null;

    /// <summary>None for a skin without zig-zags.</summary>
    public Sprite? ZigZagLine => id == 1 ? Find(climax ? "climax_special_line" : "normal_special_line", skin) : null;

    private static Sprite? Find(string name, string owner, bool onlyLocal = false) =>
        SkinManager.Instance.GetSkinSprite(name, onlyLocal, owner);
}
