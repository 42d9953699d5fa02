/*
 * Drives SoundManager through a running test game and judges it by the clips heard, the loudness
 * and the state of its music source. Effects are usable only after the game has run for a moment,
 * so most tests start from Loaded, which waits for that. Time moves only when a test runs or
 * listens to the game, which makes fades, loops and end callbacks measurable to fractions of a
 * second.
 */
using Trellune.Foundation;
using Trellune.Templates;
using static Trellune.Foundation.EnumSoundName;

namespace Trellune.Tests;

public sealed class SoundTests
{
    private static SoundManager Sound => SoundManager.Instance;

    [Fact]
    public void Every_effect_has_a_clip_and_none_plays_before_it_is_loaded()
    {
        using var game = new TestGame();
        // Calls made before the clips are loaded, a stop among them, must pass without an
        // exception and are dropped, not queued for later.
        Sound.PlayOneShot(Sound_coin, 1);
        Sound.PlaySound(Bgm_matching, 1);
        Sound.StopSound(Bgm_matching, stopNow: false);
        Assert.Empty(game.PlayedClips);

        game.Run(0.1);
        foreach (var effect in Enum.GetValues<EnumSoundName>())
            Sound.PlayOneShot(effect, 1);
        // GetValues and GetNames list the members in the same order, so this holds only if each
        // effect plays a clip that bears its own name.
        Assert.Equal(Enum.GetNames<EnumSoundName>(), game.HeardClips);
    }

    [Theory]
    [InlineData(false, true, "Sound_coin")]
    [InlineData(true, false, "tone")]
    public void The_stored_switches_silence_music_and_effects_apart(bool music, bool effects, string heard)
    {
        // The switches are saved before the game starts, because the test is about what the sound
        // code picks up from the store.
        using var game = Loaded(() => _ = new ConfigCenter { IsMusic = music, IsEffect = effects });
        Sound.PlayOneShot(Sound_coin, 1);
        Sound.AudioPlay(TestSounds.Tone(1), isLoop: false, 1);
        Assert.Equal([heard], game.HeardClips);

        game.HeardClips.Clear();
        // Turns the effects to the opposite of the stored switch: with effects on they are muted
        // and nothing is heard, with effects off the coin sounds.
        Sound.MuteAllSE(!effects);
        Sound.PlayOneShot(Sound_coin, 1);
        Assert.Equal(!effects, game.HeardClips.Any());
    }

    /// <summary>
    /// The music switch must not stop a song that is being played: the run still reaches its result
    /// and earns three stars.
    /// </summary>
    [Fact]
    public void A_song_is_played_to_its_end_with_the_music_off()
    {
        using var game = TestGame.Returning(prepare: () => SdkHelper.SetBool("isMusic", false));
        var song = game.SelectedSong;

        game.PlaySong();
        game.WaitForResultButtons();

        Assert.Equal(3, song.musicData.StarNum);
    }

    [Fact]
    public void A_loop_fades_out_and_starting_it_during_the_fade_keeps_it_playing()
    {
        using var game = Loaded();
        Sound.PlaySound(Bgm_matching, 1);
        Sound.StopSound(Bgm_matching, stopNow: false);
        game.Run(0.1);
        // Starts the loop again 0.1 s into its fade. If the old fade went on, or the clip did not
        // loop, nothing would be left to hear 30 seconds later.
        Sound.PlaySound(Bgm_matching, 1);
        game.Run(30);
        Assert.True(game.Loudness(0.5) > 0.01f);

        Sound.StopSound(Bgm_matching, stopNow: false);
        // A stop without stopNow is gradual: there is still sound at first, and silence after a
        // further 0.15 s of listening.
        Assert.True(game.Loudness(0.1) > 0);
        game.Listen(0.15);
        Assert.Equal(0, game.Loudness());
    }

    [Fact]
    public void Music_plays_from_a_time_pauses_and_is_not_turned_down_by_an_old_fade()
    {
        using var game = Loaded();
        Assert.Equal((true, 0f, 0f), (Sound.pause, Sound.GetSouceTime(), Sound.GetClipTotalTime()));

        Sound.AudioClipBenginTime(TestSounds.Tone(5), 2, isLoop: false);
        game.Run(0.5);
        Sound.AudioPause();
        game.Run(0.5);
        // Started at 2 s and played for 0.5 s; the half second spent paused adds nothing.
        Assert.Equal(2.5, Sound.GetSouceTime(), 0.02);
        Assert.Equal((true, false), (Sound.pause, Sound.CheckNowPlay()));

        // The new clip begins while a fade to 0 is under way. Its volume must stay at 0.6, so
        // starting a clip has to end the fade.
        Sound.SoundFade(0);
        Sound.AudioPlay(TestSounds.Tone(1), isLoop: true, 0.6f);
        game.Run(1.25);
        Assert.Equal((false, 0.6f), (Sound.pause, Sound._audioSource.Volume));
        // A looping clip of 1 s has wrapped once after 1.25 s and stands at 0.25 s.
        Assert.Equal(0.25, Sound.GetSouceTime(), 0.02);
    }

    [Theory]
    [InlineData("EN076", false, true)]
    [InlineData("EN076", true, false)]
    [InlineData("no song", false, false)]
    public void A_new_output_device_restarts_a_playing_preview_and_nothing_else(string name, bool paused, bool restarts)
    {
        using var game = Loaded();
        // A device change with no music playing must do no harm.
        game.ChangeAudioDevice();
        Sound.AudioPlay(TestSounds.Tone(5, name: name), isLoop: true, 0.5f);
        game.Run(1);
        if (paused)
            Sound.AudioPause();

        game.ChangeAudioDevice();
        game.Run(0.2);
        var music = Sound._audioSource;
        // The 5-second tone only borrows a song's name. A restart replaces it with a clip of more
        // than 30 s from the beginning, unlooped and at full volume; without one, the time would
        // be at 1 s or later.
        Assert.Equal(restarts, music is { Time: < 0.5f, Loop: false, Volume: 1, Clip.Length: > 30 });
        Assert.Equal(!paused, music.IsPlaying);
    }

    [Fact]
    public void A_built_in_clip_calls_back_at_its_end_unless_the_audio_is_closed()
    {
        using var game = Loaded();
        var ends = 0;
        // The time argument postpones the callback beyond the end of the clip. For a clip of
        // length L it is due at L + 1, so it is still missing at L + 0.9 and has come at L + 1.1.
        Sound.AudioPlayer("Sound/Sound_coin", () => ends++, time: 1);
        game.Run(Sound.GetClipTotalTime() + 0.9);
        Assert.Equal(0, ends);
        game.Run(0.2);
        Assert.Equal(1, ends);

        Sound.AudioPlayer("Sound/Sound_coin", () => ends++);
        Sound.CloseAudio();
        game.Run(5);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_button_clicks_even_after_its_listeners_were_replaced_and_a_switch_only_when_it_goes_on()
    {
        using var game = Loaded();
        var page = game.Manager.mainCanvas;
        var back = page.BackButton();
        // Removing the listeners must not remove the click sound, nor may a handler that switches
        // the button off during the click.
        back.RemoveAllListeners();
        back.Clicked += () => back.Node.Active = false;
        game.Tap(back);

        var toggle = page.Switch();
        game.Tap(toggle);
        // The second tap flips the switch back and adds no sound, so three taps leave two clips.
        game.Tap(toggle);
        Assert.Equal(["返回", "功能切换"], game.HeardClips);
    }

    /// <summary>
    /// The digits are the last characters of the clip names, one for each tap. Without loop the
    /// walk turns round at the far end and the first sound comes twice between rounds (1 2 3 2 1, 1
    /// 2 3 2 1); with loop it jumps from 3 to 1.
    /// </summary>
    [Theory]
    [InlineData(3, false, "1232112321")]
    [InlineData(3, true, "1231231")]
    [InlineData(1, false, "1111")]
    public void A_row_of_sounds_is_walked_click_by_click(int sounds, bool loop, string expected)
    {
        using var game = Loaded();
        var pad = game.Manager.mainCanvas.AddChild().Sized(200, 200).Add(new Image { RaycastTarget = true });
        EnumSoundName[] jumps = [Sound_jump1, Sound_jump2, Sound_jump3];
        pad.Node.Add(new SpecialSoundTool { clickSound = jumps[..sounds], loop = loop });
        foreach (var _ in expected)
            game.Tap(pad);
        Assert.Equal(expected, string.Concat(game.HeardClips.Select(name => name[^1])));
    }

    private static TestGame Loaded(Action? prepare = null)
    {
        var game = TestGame.Bare(prepare: prepare);
        // Gives the effects time to load; played earlier, they would be dropped.
        game.Run(0.1);
        return game;
    }
}
