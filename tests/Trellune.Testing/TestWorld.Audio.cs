namespace Trellune.Testing;

public partial class TestWorld
{
    /// <summary>The names of the clips that were started, in order, whether or not they could be heard.</summary>
    public List<string> PlayedClips { get; } = [];

    /// <summary>Those of <see cref="PlayedClips"/> whose source was switched on and turned up at their start.</summary>
    public List<string> HeardClips { get; } = [];

    /// <summary>Runs frames for a time and answers the mixer's output meanwhile, as interleaved stereo.</summary>
    public float[] Listen(double seconds)
    {
        var output = new float[(int)Math.Round(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        var valuesPerStep = (AudioMixer.SampleRate + FrameRate - 1) / FrameRate * AudioMixer.Channels;
        World.Audio.Realign();
        for (var done = 0; done < output.Length; done += valuesPerStep)
        {
            var block = output.AsSpan(done, Math.Min(valuesPerStep, output.Length - done));
            World.Audio.Mix(block);
            Step((double)block.Length / AudioMixer.Channels / AudioMixer.SampleRate);
        }
        return output;
    }

    /// <summary>Runs frames for a time and answers the loudest sample meanwhile; 0 is silence.</summary>
    public float Loudness(double seconds = 0.1) => Listen(seconds).Max(Math.Abs);

    /// <summary>Acts as if the player had plugged in headphones.</summary>
    public void ChangeAudioDevice() => World.Audio.NotifyConfigurationChanged(deviceWasChanged: true);

    private void RecordAudio() =>
        World.Audio.ClipStarted += (source, clip) =>
        {
            PlayedClips.Add(clip.Name);
            if (source.IsAudible)
                HeardClips.Add(clip.Name);
        };
}
