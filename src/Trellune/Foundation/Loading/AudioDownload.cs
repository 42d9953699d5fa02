namespace Trellune.Foundation;

public enum AudioType
{
    Mpeg,
    OggVorbis,
    Wave,
}

/// <summary>A download that is decoded whole, off the main thread, into a clip.</summary>
public sealed class AudioDownload(string url, AudioType audioType) : Download
{
    private AudioClip? clip;

    /// <summary>The format expected. Should the file itself say otherwise, the file is believed.</summary>
    public AudioType AudioType { get; } = audioType;

    /// <summary>A longer sound fails the load before it is decoded.</summary>
    public double LongestSeconds { get; init; } = double.PositiveInfinity;

    /// <summary>Belongs to whoever takes it, and outlives the download.</summary>
    public AudioClip Clip => WhileUsable(clip);

    private protected override async Task<bool> Decode(byte[] body)
    {
        var mixer = AudioMixer.Current;
        try
        {
            clip = await Background.Run(() =>
                mixer.Decode(Path.GetFileNameWithoutExtension(url), body, LongestSeconds)
            );
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
