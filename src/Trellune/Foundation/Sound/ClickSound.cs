namespace Trellune.Foundation;

/// <summary>Base of the components that give a control one sound.</summary>
public abstract class ClickSound : Component
{
    public const float DefaultVolume = 0.5f;

    public EnumSoundName clickSound = EnumSoundName.功能切换;
    public float SoundValue = DefaultVolume;

    protected void Play() => SoundManager.Instance.PlayOneShot(clickSound, SoundValue);
}
