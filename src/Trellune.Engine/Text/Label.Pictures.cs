namespace Trellune.Engine;

// What a label draws from pictures: its inline sprites, and its glyphs when a mesh effect works on them.
public sealed partial class Label
{
    /// <summary>The side of the square that an inline sprite is fitted into, in ems.</summary>
    private const float SpriteSide = 1.1f;

    private GlyphSheet? sheet;

    private Vector2 TopLeft => new(Node.Rect.X, Node.Rect.Max.Y);

    private void DrawThroughEffects(DrawContext context)
    {
        var characters = Layout.Characters;
        sheet ??= new GlyphSheet();
        sheet.Prepare(characters, context.PixelsPerUnit);

        var mesh = context.BeginMesh();
        foreach (ref readonly var character in characters)
        {
            if (character.Cluster.Kind == ClusterKind.Ink && character.Index < VisibleCharacters)
                sheet.AddQuads(mesh, character, TopLeft, Color.WithAlpha(GetCharacterAlpha(character.Index)));
        }
        MeshEffect.ApplyAll(Node, mesh);

        // Applied last, so that the label still fades under an effect that replaces its colours.
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color *= Color.White.WithAlpha(Alpha);
        context.DrawMesh(mesh, sheet.Picture, sheet.Size);
    }

    private void DrawSprites(DrawContext context)
    {
        foreach (ref readonly var character in Layout.Characters)
        {
            if (character.Cluster.SpriteName is not { } name || Fonts.Current.FindSprite(name) is not { } sprite)
                continue;
            var size = sprite.Size * (SpriteSide * character.Size / Math.Max(sprite.Size.X, sprite.Size.Y));
            var center =
                TopLeft
                + new Vector2(
                    character.Origin.X + character.Width / 2,
                    character.Size * TextLayout.CapHeight / 2 - character.Origin.Y
                );
            context.DrawPicture(
                sprite.Picture,
                new Rect(center - size / 2, size),
                Color.White.WithAlpha(Alpha * GetCharacterAlpha(character.Index))
            );
        }
    }
}
