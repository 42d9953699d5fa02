using Trellune.Foundation;

namespace Trellune.Game;

// Decoded audio is what fills the memory, so clips that nobody needs are let go.
public sealed partial class MusicCenter
{
    /// <summary>Seconds after its last use at which a clip may be released.</summary>
    public const float RELEASE_TIME = 10;

    private readonly Dictionary<string, float> _clipUseTimeDictionary = [];
    private Routine? _releaseRoutine;
    private MusicClipInfo[] relese_clipInfos = [];

    /// <summary>Seconds between two release checks.</summary>
    public float AUTO_CHECK_DELAY = 60;

    public void OpenSmartRelease()
    {
        _releaseRoutine?.Stop();
        _releaseRoutine = GameManager.Instance.StartRoutine(ReleaseLogic());
    }

    /// <summary>Whether the song is the selected one, the race's, or the one that the music source holds.</summary>
    public bool IsUse(MusicClipInfo info) =>
        info.MusicId == GameManager.Instance.SelectedMusic
        || info.MusicId == GameManager.Instance.BoardSong
        || (SoundManager.Instance._audioSource?.Clip is { } playing && playing == ClipLoader.GetClip(info.MusicId));

    public bool NeedRelease(string id) =>
        TryGetClipLastUseTime(id, out var time) && Time.RealSinceStart - time > RELEASE_TIME;

    /// <param name="time">Real seconds since the start.</param>
    public void SetUseTime(string id, float time) => _clipUseTimeDictionary[id] = time;

    public bool TryGetClipLastUseTime(string id, out float time) => _clipUseTimeDictionary.TryGetValue(id, out time);

    public void Release(MusicClipInfo info)
    {
        ClipLoader.Release(info.MusicId);
        _clipUseTimeDictionary.Remove(info.MusicId);
    }

    /// <summary>Does nothing: the check runs by itself.</summary>
    public void CheckRelease() { }

    private IEnumerator<Wait> ReleaseLogic()
    {
        while (true)
        {
            if (relese_clipInfos.Length == 0)
                relese_clipInfos = [.. _clipInfos.Values];
            foreach (var info in relese_clipInfos.Where(info => NeedRelease(info.MusicId) && !IsUse(info)))
                Release(info);
            yield return Wait.Seconds(AUTO_CHECK_DELAY);
        }
    }
}
