/*
 * Gives the shared icons names that the compiler checks, in place of paths written out in each
 * template. Every property goes through Load, which turns a file name into a path and asks Assets
 * for the sprite. They are getters and not fields, so nothing is loaded until an icon is used, and
 * each use asks Assets again.
 */
namespace Trellune.Templates;

/// <summary>The pictures that many screens share.</summary>
public static class Icons
{
    // White, to be tinted.
    public static Sprite Back => Load("back");
    public static Sprite Bag => Load("bag");
    public static Sprite Clock => Load("clock");
    public static Sprite Close => Load("close");
    public static Sprite Cloud => Load("cloud");
    public static Sprite Down => Load("down");
    public static Sprite Edit => Load("edit");
    public static Sprite Flag => Load("flag");
    public static Sprite Forward => Load("forward");
    public static Sprite Gamepad => Load("gamepad");
    public static Sprite Globe => Load("globe");
    public static Sprite Heart => Load("heart");
    public static Sprite HeartOutline => Load("heart-outline");
    public static Sprite Home => Load("home");
    public static Sprite Info => Load("info");
    public static Sprite Lock => Load("lock");
    public static Sprite Note => Load("note");
    public static Sprite Palette => Load("palette");
    public static Sprite Pause => Load("pause");
    public static Sprite Person => Load("person");
    /// <summary>
    /// The white star, for tinting. Star, further down, has colours of its own.
    /// </summary>
    public static Sprite PlainStar => Load("plain-star");
    public static Sprite Play => Load("play");
    public static Sprite Plus => Load("plus");
    public static Sprite Retry => Load("retry");
    public static Sprite Search => Load("search");
    public static Sprite Sparkle => Load("sparkle");
    public static Sprite Speaker => Load("speaker");
    public static Sprite Spinner => Load("spinner");
    public static Sprite Tick => Load("tick");
    public static Sprite Trophy => Load("trophy");
    public static Sprite Video => Load("video");

    // In their own colours.
    public static Sprite Coin => Load("coin");
    /// <summary>
    /// A tint would mix with the colours of this group, so leave it out, as MusicItemTemplate does
    /// for its coin.
    /// </summary>
    public static Sprite Cup => Load("cup");
    public static Sprite Fragment => Load("fragment");
    public static Sprite Gift => Load("gift");
    public static Sprite Offline => Load("offline");
    public static Sprite Placeholder => Load("placeholder");
    public static Sprite Power => Load("power");
    public static Sprite Star => Load("star");

    /// <summary>
    /// The one place that knows the folder and the extension: "heart-outline" becomes
    /// pictures/icons/heart-outline.svg. A new icon needs a file of that name and a property above.
    /// </summary>
    private static Sprite Load(string name) => Assets.Sprite($"pictures/icons/{name}.svg");
}
