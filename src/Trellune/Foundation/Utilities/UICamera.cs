namespace Trellune.Foundation;

/// <summary>Marks the view onto the interface. The scene is flat, so the canvas itself serves as its camera.</summary>
public sealed class UICamera : PersistentSingleton<UICamera>
{
    public Canvas? uiCamera;

    public void Close() => Node.Active = false;

    protected override void OnCreate() => uiCamera ??= Node.Get<Canvas>();
}
