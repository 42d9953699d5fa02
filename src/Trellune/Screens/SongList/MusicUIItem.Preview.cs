using Trellune.Foundation;

namespace Trellune.Screens;

public sealed partial class MusicUIItem
{
    public required Button tryPlay;

    /// <summary>The mark on the cover that invites a preview.</summary>
    public required Node tryPlayImg;
    public required Node loadingText;

    /// <summary>The dancing bars of the song that is heard.</summary>
    public required Node[] playingObj;
    public required Animator playingAnim;

    /// <summary>The highlight of the song that is heard, or about to be.</summary>
    public required Node playingObj2;

    private enum Preview
    {
        Off,
        Loading,
        Playing,
    }

    /// <param name="id">The song that is heard.</param>
    public void CheckPlaying(object? id)
    {
        if (MusicInfo is not null)
            Show(MusicInfo.musicId.Equals(id) ? Preview.Playing : Preview.Off);
    }

    public void ClickPlay()
    {
        SoundManager.Instance._audioSource.Clip = null;
        MenuMusic.Announce("");
        Show(Preview.Loading);
        MenuMusic.Play(MusicInfo.musicId, SetClip).Forget();
    }

    /// <summary>Goes by the clip's own song, since the row may show another one by now.</summary>
    public void SetClip(AudioClip clip) => MenuMusic.Deliver(clip);

    private void Show(Preview state)
    {
        tryPlayImg.Active = state == Preview.Off;
        playingObj2.Active = state != Preview.Off;
        loadingText.Active = state == Preview.Loading;
        foreach (var bar in playingObj)
            bar.Active = state == Preview.Playing;
        if (state != Preview.Playing)
            playingAnim.Stop();
        else if (!playingAnim.IsPlaying)
            playingAnim.Play();
    }
}
