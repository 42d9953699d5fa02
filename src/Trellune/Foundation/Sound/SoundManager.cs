using Trellune.Game;

namespace Trellune.Foundation;

/// <summary>
/// The game's audio: one source for the music, and one for each effect so that it can be looped, faded or stopped on
/// its own. An effect that has not been loaded yet plays nothing.
/// </summary>
public sealed partial class SoundManager : PersistentSingleton<SoundManager>
{
    private const string soundKey = "Sound";
    private const float EffectFadeSeconds = 0.2f;

    private readonly Dictionary<string, AudioSource> audioSources = [];
    private Node effSoucesPar = null!;

    private static ConfigCenter Switches => GameManager.Instance.configCenter;

    /// <summary>Makes the sources and starts loading the effects. Called once, at start-up.</summary>
    public void Init()
    {
        _audioSource = Node.Add(new AudioSource { Enabled = Switches.IsMusic });
        effSoucesPar = Node.AddChild("effSouce");
        AssetAddressHelper.LoadAssetsAsync<AudioClip>(soundKey, AddEffect);
        AudioMixer.Current.ConfigurationChanged += OnAudioConfigurationChanged;
    }

    /// <summary>Plays an effect once, over any earlier play of it.</summary>
    /// <param name="value">The volume, relative to that of the effect's source.</param>
    /// <param name="isLevel">Has no effect.</param>
    public void PlayOneShot(EnumSoundName sound_name, float value, bool isLevel = false, float time = 0)
    {
        if (SettledSource(sound_name) is not { } source)
            return;
        source.Mute = false;
        source.Time = time;
        source.PlayOneShot(source.Clip, value);
    }

    /// <summary>Loops an effect from its start.</summary>
    public void PlaySound(EnumSoundName sound_name, float value)
    {
        if (SettledSource(sound_name) is { } source)
            PlayFromStart(source, loop: true, value);
    }

    /// <summary>After a fade the effect stays silent until <see cref="PlaySound"/> gives it a volume again.</summary>
    public void StopSound(EnumSoundName sound_name, bool stopNow)
    {
        if (SettledSource(sound_name) is not { } source)
            return;
        if (stopNow)
            Silence();
        else
            FadeVolume(source, 0, EffectFadeSeconds).OnComplete(Silence);

        void Silence()
        {
            source.Mute = true;
            source.Stop();
        }
    }

    /// <param name="enable">True makes the effects heard.</param>
    public void MuteAllSE(bool enable)
    {
        foreach (var source in audioSources.Values)
            source.Enabled = enable;
    }

    private static Tween FadeVolume(AudioSource source, float volume, float seconds) =>
        Tween.To(source, () => source.Volume, value => source.Volume = value, volume, seconds);

    private static void PlayFromStart(AudioSource source, bool loop, float volume)
    {
        (source.Time, source.Loop, source.Mute, source.Volume) = (0, loop, false, volume);
        source.Play();
    }

    private void AddEffect(AudioClip clip)
    {
        var key = clip.Name.Split('.')[0];
        if (!audioSources.ContainsKey(key))
            audioSources[key] = effSoucesPar.Add(new AudioSource { Clip = clip, Enabled = Switches.IsEffect });
    }

    /// <summary>An effect's source, with any fade on it brought to its end.</summary>
    private AudioSource? SettledSource(EnumSoundName sound)
    {
        var source = audioSources.GetValueOrDefault(sound.ToString());
        source?.KillTweens(complete: true);
        return source;
    }
}
