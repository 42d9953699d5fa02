using SkiaSharp;

namespace Trellune.Engine;

/// <summary>One pass over the scene, from back to front.</summary>
internal sealed class ScenePainter(bool isDraft)
{
    private const float FaintestAlpha = 0.5f / 255;
    private const float RoundingSlack = 0.01f;

    /// <summary>How far a matrix may be from a pure turn and scaling, and still count as one.</summary>
    private const float TurnSlack = 1e-4f;

    private readonly DrawList list = new();
    private readonly SKRoundRect roundedClip = new();
    private Matrix3x2 view;
    private Rehearsal? rehearsal;

    public DrawContext Context { get; } = new() { IsDraft = isDraft };

    /// <summary>Fills <paramref name="viewport"/> with the layers whose sorting order is below a limit.</summary>
    public void Paint(SKCanvas canvas, SKRectI viewport, Node root, int belowOrder = int.MaxValue)
    {
        list.Rebuild(root);
        var outside = Begin(canvas, viewport, root);
        canvas.Clear(SKColors.Black);
        var unclipped = canvas.Save();
        // A blurred copy is drawn on the device too, but the frames have tried out the ways of drawing already.
        if (canvas.Context is not null && !isDraft)
        {
            Place(Matrix3x2.Identity);
            Context.Alpha = 1;
            (rehearsal ??= new()).DrawNext(Context);
        }
        var clip = -1;
        foreach (ref readonly var item in ItemsInSight(root.Rect, belowOrder))
        {
            if (!IsVisible(item, root.Rect))
                continue;
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(clip = item.Clip);
            }
            Place(item.Matrix);
            Context.Alpha = item.Alpha;
            if (item.Brightness == 1)
                DrawGuarded(item.Graphic);
            else
                DrawShaded(item.Graphic, item.Brightness);
        }
        canvas.RestoreToCount(outside);
    }

    /// <summary>Draws one graphic in the middle of the viewport, for a frame to paint over.</summary>
    public void Rehearse(SKCanvas canvas, SKRectI viewport, Node root, Graphic graphic)
    {
        var outside = Begin(canvas, viewport, root);
        var own = graphic.Color;
        Place(graphic.Node.WorldMatrix with { Translation = Vector2.Zero });
        graphic.Alpha = 1;
        Context.IsRehearsing = true;
        // Opaque and translucent drawing take different shaders.
        foreach (var alpha in (ReadOnlySpan<float>)[1, 0.5f])
        {
            Context.Alpha = alpha;
            Guard.Run((graphic, Context), static it => it.graphic.Rehearse(it.Context));
        }
        Context.IsRehearsing = false;
        graphic.Color = own;
        canvas.RestoreToCount(outside);
        // Or the frame's clearing would discard it undrawn.
        canvas.Flush();
    }

    /// <summary>Aims at the viewport, and answers the save count that undoes it.</summary>
    private int Begin(SKCanvas canvas, SKRectI viewport, Node root)
    {
        var scale = new Vector2(viewport.Width, -viewport.Height) / root.Size;
        var centre = new Vector2(viewport.Left + viewport.Right, viewport.Top + viewport.Bottom) / 2;
        view = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(centre);
        Context.Canvas = canvas;

        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        return outside;
    }

    /// <summary>The items below the order, from the front-most one that fills the screen onwards.</summary>
    private ReadOnlySpan<DrawItem> ItemsInSight(Rect screen, int belowOrder)
    {
        var items = list.Items;
        while (items is [.., var last] && last.SortingOrder >= belowOrder)
            items = items[..^1];
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (items[i] is not { Alpha: >= 1, Clip: < 0, Matrix: { M12: 0, M21: 0 } matrix, Graphic: var graphic })
                continue;
            var bounds = graphic.Node.Rect.Transformed(matrix).Expanded(RoundingSlack);
            if (bounds.Contains(screen.Min) && bounds.Contains(screen.Max) && graphic.IsOpaque)
                return items[i..];
        }
        return items;
    }

    private bool IsVisible(in DrawItem item, Rect screen)
    {
        if (item.Alpha * item.Graphic.Alpha < FaintestAlpha || item.Matrix.GetDeterminant() == 0)
            return false;
        if (item.Graphic.DrawnBounds is not { } local)
            return true;
        var bounds = local.Transformed(item.Matrix);
        if (item.Clip < 0)
            return bounds.Overlaps(screen);
        var clip = list.Clips[item.Clip];
        return bounds.Overlaps(screen) && bounds.Overlaps(clip.Mask.Node.Rect.Transformed(clip.Matrix));
    }

    private void ApplyClip(int index)
    {
        if (index < 0)
            return;
        var (mask, matrix, outer) = list.Clips[index];
        ApplyClip(outer);
        var area = mask.Node.Rect;
        var radius = MathF.Min(mask.CornerRadius, MathF.Min(area.Width, area.Height) / 2);
        var isCircle = 2 * radius >= MathF.Max(area.Width, area.Height);
        Place(isCircle ? WithoutTurn(matrix, area.Center) : matrix);
        if (radius > 0)
        {
            roundedClip.SetRect(area.ToSkia(), radius, radius);
            Context.Canvas.ClipRoundRect(roundedClip, antialias: true);
        }
        else
            Context.Canvas.ClipRect(area.ToSkia(), antialias: matrix.M12 != 0);
    }

    /// <summary>A turned circle is the same circle, but as a clip it would be rendered into a mask in every frame.</summary>
    private static Matrix3x2 WithoutTurn(in Matrix3x2 matrix, Vector2 centre)
    {
        if (MathF.Abs(matrix.M11 - matrix.M22) + MathF.Abs(matrix.M12 + matrix.M21) > TurnSlack)
            return matrix;
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        return Matrix3x2.CreateScale(scale) with { Translation = Vector2.Transform(centre, matrix) - centre * scale };
    }

    private void Place(in Matrix3x2 toWorld)
    {
        var m = toWorld * view;
        Context.Matrix = toWorld;
        Context.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Lends the graphic a darker colour, which every kind of graphic already knows how to draw with.</summary>
    private void DrawShaded(Graphic graphic, float brightness)
    {
        var own = graphic.Color;
        graphic.Color = own * Color.Grey(brightness);
        DrawGuarded(graphic);
        graphic.Color = own;
    }

    private void DrawGuarded(Graphic graphic)
    {
        var depth = Context.Canvas.SaveCount;
        try
        {
            if (graphic.Node.Get<ShineEffect>() is { IsSweeping: true } shine)
                shine.DrawOver(graphic, Context);
            else
                graphic.Draw(Context);
        }
        catch (Exception exception)
        {
            Context.Canvas.RestoreToCount(depth);
            Log.Exception(exception);
        }
    }
}
