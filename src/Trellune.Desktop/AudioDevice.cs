/*
 * Plays the mixer's sound through an SDL audio stream on the default playback device. The
 * constructor registers the object as the mixer's output and then resets the mixer; a failure
 * there only leaves the game silent. While a stream is open, SDL calls Feed on its own thread, and
 * Feed pulls samples from the mixer. Handle reacts to devices that come and go, and CheckForChange
 * polls the device's name; both report a change through the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Feeds the mixer to the system's default output, and follows that output when it changes.</summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const ulong CheckIntervalMilliseconds = 1000;

    private readonly AudioMixer mixer;
    /// <summary>
    /// Scratch space for Feed, used again for each block so that the audio thread allocates
    /// nothing.
    /// </summary>
    private readonly float[] block = new float[AudioMixer.DefaultBufferFrames * AudioMixer.Channels];
    /// <summary>
    /// SDL holds only the integer form of this handle, so the handle keeps the object reachable
    /// while callbacks can come.
    /// </summary>
    private GCHandle self;
    private SDL_AudioStream* stream;
    private string? name;
    private ulong nextCheck;

    public AudioDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        self = GCHandle.Alloc(this);
        mixer.Output = this;
        // When SDL's audio can't start, the reset is skipped. Neither failure throws.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || !mixer.Reset(mixer.BufferFrames))
            Log.Warning($"There is no audio device, so the game runs silently ({SDL_GetError()}).");
    }

    public bool IsOpen => stream is not null;

    private string? CurrentName => IsOpen ? SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(stream)) : null;

    public bool Open(int bufferFrames)
    {
        // The old stream goes first, so a failed open leaves IsOpen false.
        Close();
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0)
            return false;
        // SDL reads this hint while it opens the device, so it must be set before the stream is
        // made.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, bufferFrames.ToString());
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        // Remembered here so that CheckForChange does not take the newly opened device for a
        // change.
        name = CurrentName;
        // SDL opens such a device paused, so Feed gets no calls until it is resumed.
        return IsOpen && SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream must go before the handle is freed, because Feed resolves the handle on each
        // call.
        Close();
        self.Free();
    }

    internal void Handle(in SDL_AudioDeviceEvent change)
    {
        // Only the loss of the device in use matters; a new device matters only while nothing is
        // open and if it plays rather than records.
        var lost =
            change.type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED
            && IsOpen
            && change.which == SDL_GetAudioStreamDevice(stream);
        var found = change.type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED && !IsOpen && !change.recording;
        if ((lost || found) && mixer.Reset(mixer.BufferFrames))
            mixer.NotifyConfigurationChanged(deviceWasChanged: true);
    }

    /// <summary>SDL moves the stream to a new default output without an event; only the device's name tells.</summary>
    internal void CheckForChange()
    {
        if (SDL_GetTicks() < nextCheck)
            return;
        nextCheck = SDL_GetTicks() + CheckIntervalMilliseconds;
        var previous = name;
        name = CurrentName;
        if (name != previous)
            mixer.NotifyConfigurationChanged(deviceWasChanged: true);
    }

    private void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>Runs on the device's thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint owner, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int BytesPerFrame = sizeof(float) * AudioMixer.Channels;
        var device = (AudioDevice)GCHandle.FromIntPtr(owner).Target!;
        // Rounds up to whole frames. With two channels a frame has 8 bytes, so a request for 100
        // bytes gives 13 frames, or 104 bytes, and a request for 0 gives none.
        for (var frames = (bytesNeeded + BytesPerFrame - 1) / BytesPerFrame; frames > 0; )
        {
            var count = Math.Min(frames, AudioMixer.DefaultBufferFrames);
            device.mixer.Mix(device.block.AsSpan(0, count * AudioMixer.Channels));
            // SDL copies the samples during the call, so the array need be pinned only here and
            // can be filled again in the next pass.
            fixed (float* samples = device.block)
                SDL_PutAudioStreamData(stream, (nint)samples, count * BytesPerFrame);
            frames -= count;
        }
    }
}
