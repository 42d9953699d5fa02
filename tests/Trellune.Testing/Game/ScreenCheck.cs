using Trellune.Templates;

namespace Trellune.Testing;

/// <summary>Finds what a player would see as broken on the screen as it stands.</summary>
public static class ScreenCheck
{
    private const float FaintestVisible = 0.05f;

    /// <summary>Shrinking finds a size only to within this.</summary>
    private const float SizeTolerance = 0.1f;

    /// <summary>The labels that are drawn, from the back to the front.</summary>
    public static List<Label> VisibleLabels(this TestWorld world) =>
        [.. Visible(world).OfType<Label>().Where(label => label.Text.Length > 0)];

    /// <summary>One line for each raw key, missing glyph, text that doesn't fit or is too small, and destroyed picture.</summary>
    public static List<string> Blemishes(this TestWorld world) =>
        [
            .. from graphic in Visible(world)
            let blemish = BlemishOf(graphic)
            where blemish is not null
            select $"{graphic.Node.Path}: {blemish}",
        ];

    private static List<Graphic> Visible(TestWorld world)
    {
        var scene = new DrawList();
        scene.Rebuild(world.Root);
        List<Graphic> visible = [];
        foreach (var item in scene.Items)
            if (item.Alpha * item.Graphic.Alpha >= FaintestVisible)
                visible.Add(item.Graphic);
        return visible;
    }

    private static string? BlemishOf(Graphic graphic) =>
        graphic switch
        {
            Image { Sprite.IsDestroyed: true } or RawImage { Picture.IsDestroyed: true } => "its picture is destroyed",
            Label label when MissingKey(label) is { } key => $"there is no text for the key \"{key}\"",
            Label { Text: "" } => null,
            Label { HasMissingGlyphs: true } label => $"no font draws \"{label.Text}\"",
            Label { Overflows: true } label when label.Node.GetInParent<TextField>()?.Label != label =>
                $"\"{label.Text}\" overflows its box",
            Label { BreaksWord: true } label => $"\"{label.Text}\" breaks inside a word",
            Label { IsTruncated: true } label when label.Node.Get<SetTextStr>() is not null =>
                $"\"{label.Text}\" is cut short",
            Label { FittedFontSize: < TextStyle.Smallest - SizeTolerance } label => $"\"{label.Text}\" is too small",
            _ => null,
        };

    private static string? MissingKey(Label label) =>
        label.Node.Get<SetTextStr>() is { GetKey: { Length: > 0 } key }
        && !key.All(char.IsAsciiDigit)
        && !TableHelper.AllTables.language.Has("name", key)
            ? key
            : null;
}
