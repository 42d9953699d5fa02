namespace Trellune.Foundation;

/// <summary>Loads built-in sounds by their resource path.</summary>
public sealed class ClipData
{
    public AudioClip? audiodata(string name) => Assets.Resource<AudioClip>(name);
}
