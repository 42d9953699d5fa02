using Trellune.Game;

namespace Trellune.Foundation;

public sealed partial class SoundManager
{
    private const int OutputBufferFrames = 512;

    private void OnAudioConfigurationChanged(bool deviceWasChanged)
    {
        if (deviceWasChanged && !AudioMixer.Current.Reset(OutputBufferFrames))
            Log.Error("Fail To Reset");

        // A song's clip is named after its id.
        var songs = GameManager.Instance.musicCenter;
        if (_audioSource.Clip is not { Name: var id } || !songs._clipInfos.TryGetValue(id, out var info))
            return;
        songs.ClipLoader.Drop(id);
        songs.ClipLoader.LoadClipAsync(info, ResumeWith).Forget();
    }

    private void ResumeWith(AudioClip reloaded)
    {
        // The player may have gone on to another song while this one was loading.
        if (_audioSource.Clip?.Name != reloaded.Name)
            return;
        if (ViewManager.IsOpenView(ViewNames.Game))
            MainGameView.Instance.MusicHandle(reloaded);
        else if (!pause)
            AudioPlay(reloaded, isLoop: false, 1);
    }
}
