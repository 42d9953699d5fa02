using System.Globalization;

namespace Trellune.Engine;

/// <summary>One of <c>&lt;size=54&gt;</c>, <c>&lt;/size&gt;</c> and <c>&lt;sprite name=coin&gt;</c>.</summary>
/// <param name="Size">The size that it opens; 0 when it closes one or is a sprite.</param>
internal readonly record struct MarkupTag(int Length, float Size = 0, string? SpriteName = null)
{
    private const string OpenSize = "<size=";
    private const string CloseSize = "</size>";
    private const string OpenSprite = "<sprite name=";
    private const float LargestSize = 1000;

    /// <summary>The tag that the text starts with. Anything ill-formed is ordinary text.</summary>
    public static MarkupTag? Read(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return null;

        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is CloseSize)
            return new(tag.Length);
        if (tag.StartsWith(OpenSprite))
            return new(tag.Length, SpriteName: tag[OpenSprite.Length..^1].Trim('"').ToString());
        if (
            tag.StartsWith(OpenSize)
            && float.TryParse(tag[OpenSize.Length..^1], CultureInfo.InvariantCulture, out float size)
            && size is > 0 and <= LargestSize
        )
            return new(tag.Length, size);
        return null;
    }
}
