namespace Trellune.Engine;

/// <summary>A band of light that sweeps across the graphic on its node, only where that graphic is opaque.</summary>
public sealed class ShineEffect : Component, IUpdate
{
    /// <summary>How far the band's top leans to the right, per unit of height.</summary>
    private const float Lean = 0.45f;

    /// <summary>Canvas units around the node that stay visible during a sweep, for shadows and outlines.</summary>
    private const float Overhang = 96;

    private float elapsed;

    /// <summary>Seconds for one sweep.</summary>
    public float Duration { get; set; } = 0.8f;
    public bool Loop { get; set; }

    /// <summary>Seconds between sweeps of a loop.</summary>
    public float LoopDelay { get; set; } = 1.5f;
    public bool PlayOnEnable { get; set; }

    /// <summary>The band's width as a share of the node's shorter side.</summary>
    public float Width { get; set; } = 0.8f;
    public Color Color { get; set; } = new(1, 1, 1, 0.65f);
    public bool IsPlaying { get; private set; }

    internal bool IsSweeping => IsPlaying && Enabled && elapsed < Duration;

    public void Play() => (IsPlaying, elapsed) = (true, 0);

    public void Stop() => IsPlaying = false;

    public void Update()
    {
        if (!IsPlaying)
            return;
        elapsed += Time.Delta;
        if (Loop)
            elapsed %= Duration + LoopDelay;
        else if (elapsed >= Duration)
            Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    internal void DrawOver(Graphic graphic, DrawContext context)
    {
        var area = Node.Rect;
        var layer = context.Canvas.SaveLayer(area.Expanded(Overhang).ToSkia(), null);
        graphic.Draw(context);

        var halfWidth = MathF.Min(area.Width, area.Height) * Width / 2;
        var lean = area.Height * Lean;
        var x = float.Lerp(area.Min.X - lean - halfWidth, area.Max.X + halfWidth, elapsed / Duration);
        var mesh = context.BeginMesh();
        for (var column = -1; column <= 1; column++)
        {
            var color = column == 0 ? Color : Color.WithAlpha(0);
            var bottom = mesh.AddVertex(new(x + column * halfWidth, area.Min.Y), color);
            var top = mesh.AddVertex(new(x + column * halfWidth + lean, area.Max.Y), color);
            if (column > -1)
                mesh.JoinQuad(bottom - 2, top - 2, top, bottom);
        }
        context.DrawMeshAtop(mesh);
        context.Canvas.RestoreToCount(layer);
    }
}
