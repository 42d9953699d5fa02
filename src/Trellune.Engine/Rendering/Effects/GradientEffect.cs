namespace Trellune.Engine;

/// <summary>Multiplies the image, label or shape on its node by a two-colour blend, from the top down unless told otherwise.</summary>
public sealed class GradientEffect : MeshEffect
{
    /// <summary>Images and labels are coloured at their corners, so only a shape can show a radial one.</summary>
    public Gradient Gradient { get; set; } = Gradient.Vertical(Color.White, Color.White);

    public Color From
    {
        get => Gradient.From;
        set => Gradient = Gradient with { From = value };
    }

    public Color To
    {
        get => Gradient.To;
        set => Gradient = Gradient with { To = value };
    }

    public override void ModifyMesh(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color *= Gradient.At((vertex.Position - bounds.Min) / bounds.Size);
    }
}
