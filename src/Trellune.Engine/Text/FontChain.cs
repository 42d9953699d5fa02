using System.Text;
using SkiaSharp;

namespace Trellune.Engine;

/// <summary>The system's fonts of one weight: a main face, and fall-backs opened on first need.</summary>
internal sealed class FontChain(SKFontStyle style) : IDisposable
{
    // Each list names the Linux choice first, then those of Windows and macOS.
    private static readonly string[] MainFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Arial"];
    private static readonly string[] ThaiFamilies = ["Noto Sans Thai", "Leelawadee UI", "Thonburi"];
    private static readonly string[] ChineseFamilies = ["Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"];
    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<(Rune, string Language), FontFace> fallbacks = [];

    public FontFace Main => field ??= Open(FirstInstalled(MainFamilies) ?? SKTypeface.Default);

    /// <summary>The face that draws a character; the main one when no font has it.</summary>
    public FontFace FaceFor(Rune rune, string language)
    {
        if (Main.Covers(rune))
            return Main;
        if (!fallbacks.TryGetValue((rune, language), out var face))
            fallbacks[(rune, language)] = face = FindFallback(rune, language);
        return face;
    }

    public void Dispose() => faces.ForEach(face => face.Dispose());

    private FontFace? Thai => field ??= OpenFirst(ThaiFamilies);

    private FontFace? Chinese => field ??= OpenFirst(ChineseFamilies);

    private FontFace? Emoji => field ??= OpenFirst(EmojiFamilies);

    private FontFace FindFallback(Rune rune, string language)
    {
        // Asking the system by character takes milliseconds, and may answer with a serif face, or with a
        // monochrome one for an emoji.
        var usual =
            Scripts.IsThai(rune.Value) ? Thai
            : Scripts.IsIdeographic(rune.Value) ? Chinese
            : Scripts.IsEmoji(rune.Value) ? Emoji
            : null;
        if (usual?.Covers(rune) == true)
            return usual;

        var match = SKFontManager.Default.MatchCharacter(Main.Typeface.FamilyName, style, [language], rune.Value);
        return match is null ? Main : Open(match);
    }

    private FontFace? OpenFirst(string[] families) => FirstInstalled(families) is { } typeface ? Open(typeface) : null;

    private SKTypeface? FirstInstalled(string[] families) =>
        families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(typeface => typeface is not null);

    private FontFace Open(SKTypeface typeface)
    {
        var face = faces.Find(open => open.Typeface.FamilyName == typeface.FamilyName);
        if (face is null)
            faces.Add(face = new FontFace(typeface));
        return face;
    }
}
