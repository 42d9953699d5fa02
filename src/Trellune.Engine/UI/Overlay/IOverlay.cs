namespace Trellune.Engine;

/// <summary>A component that says anew in every frame what it shows above the scene.</summary>
public interface IOverlay
{
    void OnOverlay(Overlay overlay);
}
