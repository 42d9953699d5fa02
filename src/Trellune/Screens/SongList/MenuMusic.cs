using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The song that loops in the hall: the selected one, or a preview.</summary>
internal static class MenuMusic
{
    /// <summary>The hall stays open under a loading screen for a moment.</summary>
    private static bool InHall =>
        ViewManager.IsOpenView(ViewNames.Navigation)
        && !ViewManager.IsOpenView(ViewNames.LoadingGame)
        && !ViewManager.IsOpenView(ViewNames.RaceLoading);

    /// <summary>Loads a song and plays it, unless another has been asked for or the hall has been left by then.</summary>
    public static async Task Play(string id, Action<AudioClip> deliver)
    {
        var manager = GameManager.Instance;
        manager.backgroundPlaying = id;
        var arrived = false;
        await manager.musicCenter.ClipLoader.LoadClipAsync(
            manager.musicCenter._clipInfos[id],
            clip =>
            {
                arrived = true;
                deliver(clip);
            }
        );
        if (!arrived && manager.backgroundPlaying == id)
            Announce("");
    }

    public static void Deliver(AudioClip clip)
    {
        if (clip.Name != GameManager.Instance.backgroundPlaying)
            return;
        if (InHall)
            SoundManager.Instance.AudioPlay(clip, isLoop: true, vol: 1);
        Announce(InHall ? clip.Name : "");
    }

    /// <summary>Tells the rows which song is heard; none for an empty id.</summary>
    public static void Announce(string id)
    {
        GameManager.Instance.backgroundPlaying = id;
        EventCenter.Dispatch(EventEnum.ChangePlayingMusic, id);
    }
}
