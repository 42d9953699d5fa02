namespace Trellune.Foundation;

/// <summary>Marks a node that has been pooled at some time.</summary>
public sealed class ObjPoolCheck : Component
{
    /// <summary>Whether the node lies in a pool now.</summary>
    public bool IsPut { get; set; }
}
