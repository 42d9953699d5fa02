using SkiaSharp;

namespace Trellune.Engine;

/// <summary>
/// What a graphic draws with. The canvas is already placed in the node's local space and clipped. The drawing
/// operations here apply <see cref="Alpha"/> themselves and allocate nothing.
/// </summary>
public sealed class DrawContext
{
    private const int CachedTints = 256;

    private readonly SKPaint paint = new();
    private readonly Mesh mesh = new();
    private readonly MeshPainter meshPainter = new();
    private readonly Dictionary<uint, SKColorFilter> tints = [];

    public SKCanvas Canvas
    {
        get;
        internal set
        {
            field = value;
            Device = value.Context;
        }
    } = null!;

    /// <summary>The OpenGL device of <see cref="Canvas"/>; null for a raster canvas.</summary>
    internal GRRecordingContext? Device { get; private set; }

    /// <summary>The opacity of the groups above, to be multiplied into the graphic's own colour.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Display pixels for one canvas unit.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>The frame will be blurred, so fine detail may be left out.</summary>
    public bool IsDraft { get; internal init; }

    /// <summary>The graphic is drawn out of sight, for its shaders to be compiled and its pixels to be made.</summary>
    internal bool IsRehearsing { get; set; }

    /// <summary>The record that learns which pictures are drawn.</summary>
    internal PictureMemory? Memory { get; set; }

    /// <summary>The renderer's frame being drawn, and its time in seconds of <see cref="Time.RealSinceStart"/>.</summary>
    internal (long Frame, double Seconds) Now { get; set; }

    /// <summary>From the node's local space to world space.</summary>
    public Matrix3x2 Matrix { get; internal set; } = Matrix3x2.Identity;

    private float NodeScale => MathF.Sqrt(MathF.Abs(Matrix.GetDeterminant()));
    private bool IsRotated => Matrix.M12 != 0 || Matrix.M21 != 0;

    /// <summary>The shared paint set to a plain colour, valid until the next drawing operation.</summary>
    public SKPaint ColorPaint(Color color, bool additive = false)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        if (additive)
            paint.BlendMode = SKBlendMode.Plus;
        return paint;
    }

    /// <summary>The shared paint set to multiply a picture or a shader by a colour.</summary>
    public SKPaint TintPaint(Color tint, bool additive = false, SKShader? shader = null)
    {
        ColorPaint(tint, additive);
        if (shader is not null)
            paint.Shader = shader;
        var opaque = tint.WithAlpha(1).ToSkia();
        if (opaque != SKColors.White)
            paint.ColorFilter = TintFilter(opaque);
        return paint;
    }

    public void FillRect(Rect area, Color color, bool additive = false)
    {
        // Upright edges snap to pixels, so that neighbours meet without a seam. A line thinner than a pixel
        // could vanish that way.
        var isHairline = MathF.Min(area.Width, area.Height) * NodeScale * PixelsPerUnit < 1;
        ColorPaint(color, additive).IsAntialias = IsRotated || isHairline;
        Canvas.DrawRect(area.ToSkia(), paint);
    }

    public void DrawPicture(Picture picture, Rect area, Color tint, bool additive = false)
    {
        if (RasterFor(picture, area.Size) is not { } raster)
            return;
        TintPaint(tint, additive).IsAntialias = IsRotated;
        var upsideDown = SKRect.Create(area.X, -area.Max.Y, area.Width, area.Height);
        Canvas.Scale(1, -1);
        Canvas.DrawImage(raster.ImageFor(Device), upsideDown, PictureRaster.Sampling, paint);
        Canvas.Scale(1, -1);
    }

    /// <summary>The shared mesh, emptied.</summary>
    public Mesh BeginMesh()
    {
        mesh.Clear();
        return mesh;
    }

    /// <summary>Anti-aliases the mesh's slanted outer edges.</summary>
    public void SmoothEdges(Mesh shape) => meshPainter.Feather(shape, 1 / (PixelsPerUnit * NodeScale));

    /// <param name="pictureSize">How large the whole picture would be at the scale the mesh shows it.</param>
    public void DrawMesh(Mesh shape, Picture? picture = null, Vector2 pictureSize = default, bool additive = false)
    {
        if (shape.Indices.IsEmpty)
            return;
        if (picture is null)
            meshPainter.Draw(Canvas, shape, null, ColorPaint(Color.White, additive));
        else if (RasterFor(picture, pictureSize) is { } raster)
        {
            TintPaint(Color.White, additive, raster.ShaderFor(Device));
            meshPainter.Draw(Canvas, shape, new Vector2(raster.Image.Width, raster.Image.Height), paint);
        }
    }

    /// <summary>Draws only where the current layer already holds something.</summary>
    internal void DrawMeshAtop(Mesh shape)
    {
        ColorPaint(Color.White).BlendMode = SKBlendMode.SrcATop;
        paint.Color = SKColors.White;
        meshPainter.Draw(Canvas, shape, null, paint);
    }

    private PictureRaster? RasterFor(Picture picture, Vector2 size)
    {
        // A pop that passes through a large scale isn't worth larger pixels than this.
        const float LargestNodeScale = 2;

        // A strip that is pulled long in one direction is smooth along it, and gets no more pixels for that.
        var ratio = size / picture.Size;
        var stretch = MathF.Min(MathF.Max(ratio.X, ratio.Y), MathF.Max(1, MathF.Min(ratio.X, ratio.Y)));
        var wanted = PixelsPerUnit * MathF.Max(1, stretch * Math.Clamp(NodeScale, 1, LargestNodeScale));
        if (!(stretch > 0))
            return null;
        // Pixels let go of are made again when they are shown, not when a screen that may never show them opens.
        if (IsRehearsing && picture.IsStandIn)
            return picture.Raster;
        Memory?.Drawn(picture, Now.Frame, Now.Seconds);
        var shown = PixelsPerUnit * stretch * MathF.Min(NodeScale, LargestNodeScale);
        var raster =
            picture.IsReadyFor(wanted) || picture.IsReductionFor(shown)
                ? picture.Raster
                : Renderer.Current.RasterToDraw(picture, wanted);
        return raster?.ReducedFor(picture.Size.X * stretch * NodeScale * PixelsPerUnit, Device).MarkDrawn();
    }

    private SKColorFilter TintFilter(SKColor color)
    {
        if (tints.TryGetValue((uint)color, out var filter))
            return filter;
        if (tints.Count == CachedTints)
        {
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }
        return tints[(uint)color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }
}
