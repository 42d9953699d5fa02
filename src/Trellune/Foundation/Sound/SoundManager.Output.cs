namespace Trellune.Foundation;

public sealed partial class SoundManager
{
    private const int OutputBufferFrames = 512;

    private void OnAudioConfigurationChanged(bool deviceWasChanged)
    {
        if (deviceWasChanged && !AudioMixer.Current.Reset(OutputBufferFrames))
            Log.Error("Fail To Reset");
    }
}
