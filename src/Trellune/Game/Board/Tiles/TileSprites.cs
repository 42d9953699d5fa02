namespace Trellune.Game;

/// <summary>
/// Which picture each part of a tile shows. The skins' ids rise with their quality, and the higher the id, the more
/// pictures a skin has of its own; each rule below names one step of that.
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

    public Sprite? TapFace => Find(climax && HasClimaxFace(id) ? "climax_bg" : "bg", skin);

    public Sprite? TapDeco =>
        Find(climax ? "climax_light_line" : "normal_light_line", BorrowsTapMark(id) ? Default : skin);

    public Sprite? HoldFace => HasHoldFace(id) ? Find(climax ? "climax_long_bg" : "normal_long_bg", skin) : TapFace;

    public Sprite? HoldDeco =>
        HasHoldHead(id) ? Find(climax ? "climax_long_line_short" : "normal_long_line_short", skin) : TapDeco;

    public Sprite? HoldLine =>
        Find(climax && HasClimaxCord(id) ? "climax_long_line" : "normal_long_line", HasOwnCord(id) ? skin : Default);

    public Sprite? HoldPress =>
        Find(
            climax && HasClimaxPress(id) ? "climax_long_img" : "normal_long_img",
            BorrowsPress(id) ? Default : skin,
            onlyLocal: HasClimaxPress(id)
        );

    /// <summary>None for a skin whose press bar is bounded by the face itself.</summary>
    public Sprite? HoldMask => HasPressMask(id) ? Find("mask", skin, onlyLocal: true) : null;

    /// <summary>None for a skin without zig-zags.</summary>
    public Sprite? ZigZagLine =>
        HasZigZags(id) ? Find(climax ? "climax_special_line" : "normal_special_line", skin) : null;

    /// <summary>A tap shows a face of its own in the climax; below, it keeps its everyday face.</summary>
    public static bool HasClimaxFace(int id) => id > 4;

    /// <summary>A tap's mark is the default skin's.</summary>
    public static bool BorrowsTapMark(int id) => id is >= 4 and <= 6;

    /// <summary>A hold has a face of its own; below, it shows the tap's face.</summary>
    public static bool HasHoldFace(int id) => id >= 6;

    /// <summary>A hold has a head of its own where it is pressed; below, it shows the tap's mark.</summary>
    public static bool HasHoldHead(int id) => id is 3 or >= 6;

    /// <summary>A hold's cord changes in the climax.</summary>
    public static bool HasClimaxCord(int id) => id != 6;

    /// <summary>A hold's cord is the skin's own; otherwise the default skin's.</summary>
    public static bool HasOwnCord(int id) => id is 6 or 7;

    /// <summary>A hold's press bar changes in the climax, and is never borrowed.</summary>
    public static bool HasClimaxPress(int id) => id >= 7;

    /// <summary>A hold's press bar is the default skin's.</summary>
    public static bool BorrowsPress(int id) => id <= 4;

    /// <summary>A hold's press bar is cut to the shape of a mask.</summary>
    public static bool HasPressMask(int id) => id == 8;

    /// <summary>Long holds zig-zag between lanes.</summary>
    public static bool HasZigZags(int id) => id == 1;

    private static Sprite? Find(string name, string owner, bool onlyLocal = false) =>
        SkinManager.Instance.GetSkinSprite(name, onlyLocal, owner);
}
