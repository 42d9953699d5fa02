/*
 * Checks how an AudioSource plays, pauses, loops and mixes, and how the game's clock follows the
 * audio device. No real device is involved: a test pulls sound from the world's mixer with Listen,
 * Loudness or Mix, and that pull is what moves the source's time on. Each test starts with a
 * two-second tone on a source under the world's root. Short listens of 0.05 s after a pause or
 * stop let the sound fade before silence is asserted.
 */
namespace Trellune.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AudioSource source;

    public AudioSourceTests() => source = world.Root.Add(new AudioSource { Clip = TestSounds.Tone(2) });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_clip_plays_from_a_time_pauses_resumes_and_ends()
    {
        source.Time = 1;
        source.Play();
        Assert.Equal(0.5, world.Loudness(0.25), 0.01);

        source.Pause();
        world.Listen(0.05);
        Assert.Equal(0, world.Loudness(1));
        // Started at 1 and heard for 0.25 s, so it stands at 1.25; neither the fade nor the second
        // of silence moves it.
        Assert.Equal(1.25, source.Time, 0.001);

        source.Resume();
        // 0.75 s of the clip are left: after 0.74 s it still plays, after 0.76 s it has ended.
        world.Listen(0.74);
        Assert.True(source.IsPlaying);
        world.Listen(0.02);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Loudness());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_that_is_off_is_silent_and_keeps_time(bool offBeforePlay)
    {
        // Covers both orders: switched off before Play, and switched off after it. In both the
        // clip's time runs on unheard.
        source.Enabled = !offBeforePlay;
        source.Play();
        source.Enabled = false;

        Assert.Equal(0, world.Loudness(1));
        Assert.Equal(1, source.Time, 0.001);

        source.Enabled = true;
        Assert.Equal(0.5, world.Loudness(), 0.01);
    }

    [Theory]
    [InlineData(44100, 1, 440)]
    [InlineData(22050, 1, 440)]
    [InlineData(48000, 1.5, 660)]
    public void A_looped_clip_is_resampled_without_a_seam(int frequency, float pitch, int heardHertz)
    {
        // 0.2 s at 440 Hz is 88 whole periods, so the end of the clip meets its start and a break
        // in the output would come from looping or resampling.
        source.Clip = TestSounds.Tone(0.2, 440, frequency: frequency);
        (source.Loop, source.Pitch, source.Volume) = (true, pitch, 0.5f);
        source.Play();

        var output = world.Listen(1);

        // The tone's level of 0.5 at volume 0.5 gives 0.25, and a pitch of 1.5 raises 440 Hz to
        // 660. Both channels of a frame share one moment, hence i / 2.
        for (var i = 0; i < output.Length; i++)
            Assert.Equal(0.25 * Math.Sin(Math.Tau * heardHertz * (i / 2) / AudioMixer.SampleRate), output[i], 0.002);
    }

    [Fact]
    public void A_delayed_clip_starts_on_its_sample()
    {
        source.Clip = new AudioClip("click", [10000, -10000], channels: 2, AudioMixer.SampleRate);
        source.PlayDelayed(0.11f);

        var output = world.Listen(0.2);

        var first = Array.FindIndex(output, value => value != 0);
        // 0.11 s at 44100 Hz is 4851 frames, doubled because the output interleaves two channels.
        Assert.Equal(2 * 4851, first);
        Assert.Equal(-output[first], output[first + 1]);
    }

    [Fact]
    public void One_shots_add_up_without_overloading_until_they_are_stopped()
    {
        source.PlayOneShot(source.Clip, 0.5f);
        source.PlayOneShot(source.Clip, 1);
        // The tone peaks at 0.5, so the shots give 0.25 + 0.5 = 0.75. The third would add 2 more,
        // and the mixer has to hold the sum at or below 1.
        Assert.Equal(0.75, world.Loudness(), 0.01);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(source.Clip, 4);
        Assert.InRange(world.Loudness(), 0.95, 1);

        source.Stop();
        world.Listen(0.05);
        Assert.Equal(0, world.Loudness());
    }

    [Fact]
    public void Leaving_the_window_holds_the_sound_where_it_is_without_a_click()
    {
        // A constant level, so that every step in the output is the mixer's doing.
        source.Clip = new AudioClip("Level", [.. Enumerable.Repeat((short)16384, 44100)], 1, 44100);
        source.Play();
        List<float> heard = [.. world.Listen(0.5)];

        world.World.SetPaused(true);
        heard.AddRange(world.Listen(0.05));
        // These three seconds are not added to heard; they show that the pause is silent and that
        // the time stands still.
        Assert.Equal(0, world.Loudness(3));
        world.World.SetPaused(false);

        Assert.Equal(0.5, source.Time, 0.001);
        heard.AddRange(world.Listen(0.05));
        Assert.Equal(0.5, heard[^1], 0.01);
        // The largest step between neighbouring values. A hard cut from the level of 0.5 would
        // show as a step of 0.5.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0, 0.01);
    }

    [Fact]
    public void A_destroyed_clip_is_harmless()
    {
        source.Play();
        source.Clip!.Destroy();
        source.PlayOneShot(source.Clip);

        Assert.Equal(0, world.Loudness());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_spectrum_peaks_at_the_tone_and_playing_allocates_nothing()
    {
        var bins = new float[64];
        var block = new float[1024];
        // 64 bins share the range up to 22050 Hz, so this tone of about 3445 Hz falls on bin 10.
        source.Clip = TestSounds.Tone(2, hertz: 10 * 22050.0 / bins.Length);
        source.Play();
        // One frame runs before measuring, so that allocations made on first use are not counted.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, Array.IndexOf(bins, bins.Max()));
        Assert.True(bins[20] < bins[10] / 1000);

        void Frame()
        {
            world.World.Audio.Mix(block);
            source.GetSpectrum(bins);
        }
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(1.05)]
    [InlineData(0.97)]
    public void Game_time_stays_with_a_drifting_device_through_a_stalled_frame(double deviceSpeed)
    {
        // Simulates three minutes at 90 frames a second, with one frame of 0.2 s, against a device
        // that runs at the given speed. Game time must stay within 0.02 s of the mixed sound, and
        // each step close to its real length, so drift is made up gradually and not in a jump.
        var mixer = world.World.Audio;
        var clock = new AudioClock(mixer);
        var block = new float[AudioMixer.DefaultBufferFrames * AudioMixer.Channels];
        var wall = 0.0;
        for (var frame = 0; frame < 90 * 180; frame++)
        {
            var seconds = frame == 5000 ? 0.2 : 1 / 90.0;
            wall += seconds;
            while (mixer.MixedSeconds < wall * deviceSpeed)
                mixer.Mix(block);

            var step = clock.Step(seconds);
            world.Step(step);

            Assert.Equal(mixer.MixedSeconds, Time.Now, 0.02);
            Assert.InRange(step / seconds, 0.9, 1.12);
        }
    }

    [Fact]
    public void A_device_that_hangs_does_not_stop_the_game()
    {
        var clock = new AudioClock(world.World.Audio);

        // Nothing is mixed here, so the audio time stands still; 600 frames of 1/60 s must still
        // bring the game about 10 s on.
        for (var frame = 0; frame < 600; frame++)
            world.Step(clock.Step(1 / 60.0));

        Assert.Equal(10, Time.Now, 0.5);
    }
}
