namespace Trellune.Engine;

/// <summary>Changes the mesh of the image or label on its node each time that is drawn.</summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(Mesh mesh);

    public static bool AnyOn(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is MeshEffect { Enabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Runs the node's enabled effects in the order they were added.</summary>
    public static void ApplyAll(Node node, Mesh mesh)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is MeshEffect { Enabled: true } effect)
                effect.ModifyMesh(mesh);
        }
    }
}
