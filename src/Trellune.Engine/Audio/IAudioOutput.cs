namespace Trellune.Engine;

/// <summary>A device that takes its samples from <see cref="AudioMixer.Mix"/>.</summary>
public interface IAudioOutput
{
    /// <summary>Opens the device, closing it first when it is open. False when there is none to open.</summary>
    bool Open(int bufferFrames);
}
