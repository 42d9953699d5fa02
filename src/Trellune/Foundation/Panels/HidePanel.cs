namespace Trellune.Foundation;

/// <summary>Lets a button or an animation hide the node.</summary>
public sealed class HidePanel : Component
{
    public void DeActive() => Node.Active = false;
}
