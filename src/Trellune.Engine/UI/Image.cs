namespace Trellune.Engine;

/// <summary>Shows a sprite tinted by its colour, or the plain colour when it has none.</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>Fits the sprite into the rectangle, centred and undistorted. Sliced images ignore it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Adds its light to what lies beneath, for glows and flashes.</summary>
    public bool Additive { get; set; }

    public bool HasBorder => Sprite is { Border.IsEmpty: false };

    public override bool IsOpaque =>
        this is { Alpha: >= 1, Additive: false, Type: not ImageType.Filled, HasOwnGeometry: false }
        && (Sprite is null || (Sprite is { Picture.IsOpaque: true, IsDestroyed: false } && !PreserveAspect))
        && (!MeshEffect.AnyOn(Node) || Node.Get<MeshEffect>() is GradientEffect { Gradient.IsOpaque: true });

    public override Rect? DrawnBounds => HasOwnGeometry ? null : Node.Rect;

    private bool HasOwnGeometry => GetType() != typeof(Image);
    private bool IsSliced => Type == ImageType.Sliced && HasBorder;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    /// <summary>Fills <paramref name="mesh"/> with what is drawn: the image's geometry after the node's effects.</summary>
    public void GetMesh(Mesh mesh)
    {
        mesh.Clear();
        BuildMesh(mesh);
        MeshEffect.ApplyAll(Node, mesh);
    }

    public override void Draw(DrawContext context)
    {
        var area = DrawnArea();
        var isWhole = Type == ImageType.Filled ? FillAmount >= 1 : !IsSliced;
        if (isWhole && !HasOwnGeometry && !MeshEffect.AnyOn(Node))
        {
            if (Sprite is null)
                context.FillRect(area, Color, Additive);
            else
                context.DrawPicture(Sprite.Picture, area, Color, Additive);
            return;
        }

        var mesh = context.BeginMesh();
        GetMesh(mesh);
        if (HasOwnGeometry || (Type == ImageType.Filled && FillMethod == FillMethod.Radial))
            context.SmoothEdges(mesh);
        context.DrawMesh(mesh, Sprite?.Picture, IsSliced ? Sprite!.Size : area.Size, Additive);
    }

    private Rect DrawnArea()
    {
        var area = Node.Rect;
        if (!PreserveAspect || Sprite is null || IsSliced)
            return area;
        var size = Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
        return new Rect(area.Center - size / 2, size);
    }
}
