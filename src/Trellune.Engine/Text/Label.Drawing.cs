using SkiaSharp;

namespace Trellune.Engine;

public sealed partial class Label
{
    private SKTextBlob? wholeText;

    // Both exist only on a label that is revealed character by character.
    private List<SKTextBlob?>? singleCharacters;
    private List<float>? characterAlphas;

    /// <summary>How far the outline reaches beyond the letters, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Where the drop shadow lies, y upwards; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.4f);

    /// <summary>How many characters are drawn. The others keep their places.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Runs before the text is drawn; what it clips or moves also holds for the text.</summary>
    internal Action<DrawContext>? Underlay { get; set; }

    private bool IsPartlyShown => VisibleCharacters < int.MaxValue || characterAlphas?.Count > 0;

    /// <summary>Fades one character, from 0 to 1, until <see cref="ResetCharacterAlphas"/>.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        characterAlphas ??= [];
        while (characterAlphas.Count <= index)
            characterAlphas.Add(1);
        characterAlphas[index] = Math.Clamp(alpha, 0, 1);
    }

    /// <summary>0 for a character beyond <see cref="VisibleCharacters"/>.</summary>
    public float GetCharacterAlpha(int index) =>
        index >= VisibleCharacters ? 0
        : index < characterAlphas?.Count ? characterAlphas[index]
        : 1;

    public void ResetCharacterAlphas() => characterAlphas?.Clear();

    public override void Draw(DrawContext context)
    {
        int saved = context.Canvas.Save();
        Underlay?.Invoke(context);
        if (Text.Length > 0 && Alpha * context.Alpha > 0)
        {
            bool hasEffects = MeshEffect.AnyOn(Node);
            DrawLetters(context.Canvas, Alpha * context.Alpha, filled: !hasEffects);
            if (hasEffects)
                DrawThroughEffects(context);
            if (Markup)
                DrawSprites(context);
        }
        context.Canvas.RestoreToCount(saved);
    }

    private void DrawLetters(SKCanvas canvas, float alpha, bool filled)
    {
        var characters = Layout.Characters;
        wholeText ??= Fonts.Current.BuildBlob(characters);
        if (wholeText is null)
            return;

        int saved = canvas.Save();
        canvas.Translate(TopLeft.X, TopLeft.Y);
        canvas.Scale(1, -1);
        if (alpha < 1 && OutlineWidth > 0)
        {
            // Faded as one picture, or the outline would show through the letters.
            float reach = OutlineWidth + ShadowOffset.Length();
            canvas.SaveLayer(
                SKRect.Inflate(wholeText.Bounds, reach, reach),
                Fonts.Current.Paint(Color.WithAlpha(alpha))
            );
            alpha = 1;
        }

        if (ShadowOffset != Vector2.Zero)
            DrawGlyphs(canvas, ShadowColor.WithAlpha(ShadowColor.A * alpha), OutlineWidth, ShadowOffset);
        if (OutlineWidth > 0)
            DrawGlyphs(canvas, OutlineColor.WithAlpha(OutlineColor.A * alpha), OutlineWidth);
        if (filled)
            DrawGlyphs(canvas, Color.WithAlpha(alpha));
        canvas.RestoreToCount(saved);
    }

    private void DrawGlyphs(SKCanvas canvas, Color color, float outlineWidth = 0, Vector2 offset = default)
    {
        var fonts = Fonts.Current;
        if (!IsPartlyShown)
        {
            canvas.DrawText(wholeText, offset.X, -offset.Y, fonts.Paint(color, outlineWidth));
            return;
        }

        var characters = Layout.Characters;
        singleCharacters ??= [];
        for (int i = 0; i < characters.Length; i++)
        {
            if (i == singleCharacters.Count)
                singleCharacters.Add(fonts.BuildBlob(characters.Slice(i, 1)));
            float alpha = color.A * GetCharacterAlpha(characters[i].Index);
            if (alpha > 0 && singleCharacters[i] is { } blob)
                canvas.DrawText(blob, offset.X, -offset.Y, fonts.Paint(color.WithAlpha(alpha), outlineWidth));
        }
    }

    private void DropDrawings()
    {
        wholeText?.Dispose();
        wholeText = null;
        singleCharacters?.ForEach(blob => blob?.Dispose());
        singleCharacters?.Clear();
    }
}
