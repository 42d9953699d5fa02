namespace Trellune.Foundation;

public sealed partial class SoundManager
{
    private const float MusicFadeSeconds = 0.3f;
    private const float EndFadeSeconds = 2;

    /// <summary>The music source. The play screens drive it directly.</summary>
    public AudioSource _audioSource = null!;

    /// <summary>The music is paused, or none has been played yet.</summary>
    public bool pause = true;

    private Tween? bgmVol;

    /// <summary>Plays music from its beginning.</summary>
    public void AudioPlay(AudioClip? clip, bool isLoop, float vol)
    {
        bgmVol?.Kill(complete: true);
        _audioSource.Clip = clip;
        PlayFromStart(_audioSource, isLoop, vol);
        pause = false;
    }

    /// <summary>Plays music from <paramref name="time"/> seconds in, at the volume that the source has.</summary>
    public void AudioClipBenginTime(AudioClip? clip, float time, bool isLoop)
    {
        _audioSource.Clip = clip;
        _audioSource.Time = time;
        _audioSource.Loop = isLoop;
        _audioSource.Play();
        pause = false;
    }

    public void AudioPause()
    {
        _audioSource.Pause();
        pause = true;
    }

    public void AudioUnPause() => _audioSource.Resume();

    public void AudioStop() => _audioSource.Stop();

    /// <summary>Fades the music to a volume.</summary>
    public void SoundFade(float vol)
    {
        bgmVol?.Kill(complete: true);
        bgmVol = FadeVolume(_audioSource, vol, MusicFadeSeconds);
    }

    /// <summary>Fades the music out over its last seconds, and then restores the volume for the next.</summary>
    public Routine FadeOut() => StartRoutine(FadeAtEnd());

    /// <summary>The music's play position in seconds.</summary>
    public float GetSouceTime() => _audioSource.Clip is null ? 0 : _audioSource.Time;

    /// <summary>The music's length in seconds.</summary>
    public float GetClipTotalTime() => _audioSource.Clip?.Length ?? 0;

    public bool CheckNowPlay() => (_audioSource ??= Node.Get<AudioSource>()!) is { IsPlaying: true };

    /// <summary>Takes the music away, and drops the callbacks and fades that were waiting for its end.</summary>
    public void CloseAudio()
    {
        StopAllRoutines();
        _audioSource.Clip = null;
    }

    private IEnumerator<Wait> FadeAtEnd()
    {
        while (_audioSource.Clip is { } clip && _audioSource.Time < clip.Length - EndFadeSeconds)
            yield return Wait.NextFrame;
        FadeVolume(_audioSource, 0, EndFadeSeconds).OnComplete(() => _audioSource.Volume = 1);
    }
}
