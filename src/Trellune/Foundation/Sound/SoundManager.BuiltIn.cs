namespace Trellune.Foundation;

// Sounds that are neither a song nor a named effect.
public sealed partial class SoundManager
{
    private const string SpareSourcePool = "eff2D";

    private readonly ClipData clipdata = new();

    public delegate void AudioCallBack();

    /// <summary>Plays a built-in clip as the music, and calls back <paramref name="time"/> seconds after its end.</summary>
    public void AudioPlayer(string name, AudioCallBack? callback, float time = 0)
    {
        _audioSource.Clip = clipdata.audiodata(name);
        _audioSource.Play();
        StartRoutine(After(GetClipTotalTime() + time, () => callback?.Invoke()));
    }

    /// <summary>Plays a built-in clip as the music in <paramref name="time"/> seconds.</summary>
    public void AudioDelayPlay(string name, float time)
    {
        _audioSource.Clip = clipdata.audiodata(name);
        _audioSource.Mute = false;
        _audioSource.PlayDelayed(time);
    }

    /// <summary>Plays a clip on a pooled source of its own, at volume <paramref name="va"/>.</summary>
    public void AudioInstantiate(AudioClip clip, float va, float time)
    {
        var node = ObjectPool.Instance.GetInPool(SpareSourcePool) ?? Node.AddChild(SpareSourcePool);
        var source = node.GetOrAdd<AudioSource>();
        (source.PlayOnStart, source.Volume, source.Clip, source.Time) = (true, va, clip, time);
        source.Play();
        StartRoutine(After(clip.Length, PutBack));

        void PutBack()
        {
            if (!node.IsDestroyed)
                ObjectPool.Instance.PutInPool(node);
        }
    }

    /// <summary>Plays a built-in clip from a node of its own at a place. The mix is flat: it sounds alike anywhere.</summary>
    public void AudioAtPoint(string name, Vector2 CameraPos)
    {
        if (clipdata.audiodata(name) is not { } clip)
            return;
        var node = Node.AddChild(name);
        node.WorldPosition = CameraPos;
        node.Add(new AudioSource { Clip = clip }).Play();
        Tween.After(clip.Length, node.Destroy).Unscaled();
    }

    /// <summary>Plays a built-in clip on the source that a node carries.</summary>
    public void AudioSourceOther(Node obj, string name)
    {
        var source = obj.Require<AudioSource>();
        source.Clip = clipdata.audiodata(name);
        source.Play();
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
