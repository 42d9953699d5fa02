namespace Trellune.Foundation;

/// <summary>Sounds when the toggle on its node goes on.</summary>
public sealed class SoundToggleTool : ClickSound
{
    protected override void OnCreate() =>
        Node.Get<Toggle>()?.ValueChanged += on =>
        {
            if (on)
                Play();
        };
}
