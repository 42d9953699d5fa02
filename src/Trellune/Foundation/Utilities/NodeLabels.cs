namespace Trellune.Foundation;

/// <summary>A tag and a layer number by which the game can tell groups of nodes apart.</summary>
public sealed class NodeLabels : Component
{
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
}
