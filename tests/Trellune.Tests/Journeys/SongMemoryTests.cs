using Trellune.Foundation;

namespace Trellune.Tests;

/// <summary>What stays in memory of the songs that a player goes through, with a sound device to play them on.</summary>
public sealed class SongMemoryTests
{
    [Fact]
    public void Only_the_song_on_the_board_is_decoded_whole_and_the_one_heard_on_the_result_is_not_decoded_again()
    {
        using var game = TestGame.Returning(prepare: () => World.Current.Audio.Output = new SilentDevice());
        var first = game.Board.level_use_clip!;
        Assert.False(first.IsDecodedAsPlayed);
        var firstWhole = Assert.IsType<PackedSamples>(first.Samples);

        var result = game.PlaySong();
        game.WaitForResultButtons();
        // Given back as the board closes: a song played again is decoded again by its loading screen.
        Assert.Equal((true, 0L), (first.IsDecodedAsPlayed, firstWhole.Bytes));
        var heardOnResult = SoundManager.Instance._audioSource.Clip!;
        Assert.NotEqual(first.Name, heardOnResult.Name);
        Assert.True(heardOnResult.IsDecodedAsPlayed);
        game.TapWhenReady(result.nextBtn);
        game.WaitForStartTile();

        var second = game.Board.level_use_clip!;
        Assert.Same(heardOnResult, second);
        Assert.Equal((true, false), (first.IsDecodedAsPlayed, second.IsDecodedAsPlayed));
    }

    private sealed class SilentDevice : IAudioOutput
    {
        public bool Open(int bufferFrames) => true;
    }
}
