namespace Trellune.Foundation;

/// <summary>Sounds at each click of the button on its node.</summary>
public sealed class SoundButtonTool : ClickSound
{
    protected override void OnCreate() => Node.Get<Button>()?.Clicking += Play;
}
