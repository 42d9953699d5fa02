/*
 * Checks the carousel of new songs in the hall through real drags, wheel turns and taps on a
 * HallRig. The rig's argument sets how many cards there are, from none to ten, and the tests read
 * card positions in world space after the glide has had half a second to settle. The edge cases
 * are a ring of two songs, a single card that cannot turn, and no new songs, where the song list
 * takes over the space.
 */
using Trellune.Foundation;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class CarouselTests
{
    /// <summary>
    /// Distance between the centres of neighbouring cards. A drag turns the ring from a quarter of
    /// it: 134 falls back to card 01, 135 moves on to 02. A drag of 900 is nearer to two pitches
    /// than to one, so it turns two cards.
    /// </summary>
    private const float Pitch = 540;

    [Theory]
    [InlineData(3, -134, "01 01")]
    [InlineData(3, -135, "02 03 01 02")]
    [InlineData(3, 135, "03 02 01 03")]
    [InlineData(3, -400, "02 03 01")]
    [InlineData(3, -900, "03 02 01")]
    [InlineData(2, -200, "02 01 02 01 02")]
    [InlineData(2, 200, "02 01 02")]
    [InlineData(10, 200, "10 09")]
    [InlineData(4, -200, "02 03 04 01")]
    public void Drags_turn_the_cards_round_endlessly(int songs, float drag, string centred)
    {
        using var hall = new HallRig(songs);
        var carousel = hall.SongList().newSongScrollRect;

        foreach (var number in centred.Split(' '))
        {
            // The drag starts half its length before the centre, so its path lies evenly about the
            // middle of the carousel.
            hall.Game.Drag(carousel.Node.WorldPosition - new Vector2(drag / 2, 0), new Vector2(drag, 0));
            hall.Game.Run(0.5);

            // The limit of one and a half pitches, 810, takes in the middle card and one neighbour
            // on either side. Three are expected even with two songs, so a song may have to appear
            // on both sides.
            var inSight = carousel
                .Cards.Where(card => Math.Abs(card.Node.WorldPosition.X) < 1.5f * Pitch)
                .OrderBy(card => card.Node.X)
                .ToList();
            Assert.Equal([-Pitch, 0, Pitch], inSight.Select(card => MathF.Round(card.Node.WorldPosition.X)));
            Assert.Equal(number, inSight[1].num.Text);
            // The middle card alone may be turning or enlarged, which catches a card that keeps
            // its highlight after leaving the centre.
            Assert.Equal([inSight[1]], carousel.Cards.Where(card => card.rotate_switch || card.Node.Scale.X > 0.9f));
        }
    }

    [Fact]
    public void A_drag_during_the_glide_and_the_wheel_each_turn_one_more_card()
    {
        using var hall = new HallRig(newSongs: 5);
        var carousel = hall.SongList().newSongScrollRect;
        // The second drag begins while the first glide is still running. Two drags lead from 01 to
        // 03, and the wheel step then gives 04.
        for (var i = 0; i < 2; i++)
            hall.Game.Drag(carousel.Node.WorldPosition, new Vector2(-200, 0), seconds: 0.1);
        hall.Game.Run(0.5);
        hall.Game.Wheel(carousel.Node, -1);
        hall.Game.Run(0.5);

        Assert.Equal("04", carousel.Chosen.num.Text);
        Assert.Equal(0, carousel.Chosen.Node.WorldPosition.X, 0.5f);
    }

    [Fact]
    public void A_single_card_stays_put_and_plays_its_locked_song()
    {
        using var hall = new HallRig(newSongs: 1);
        var carousel = hall.SongList().newSongScrollRect;
        hall.Game.Drag(carousel.Node.WorldPosition, new Vector2(-300, 0));
        Assert.Equal(0, carousel.Chosen.Node.WorldPosition.X, 0.5f);

        hall.Game.Tap(carousel.Chosen.btnplay);

        Assert.Equal("本周新歌", hall.Game.View<LoadingGameView>(ViewNames.LoadingGame).source);
        // The twelve regular songs have indices 0 to 11, so the one new song is 12. It plays
        // although it is locked, and playing does not unlock it.
        Assert.Equal(HallRig.Id(12), hall.Game.Manager.SelectedMusic);
        Assert.False(hall.Progress(12).IsUnlock);
    }

    [Fact]
    public void Without_new_songs_the_list_takes_the_room_and_fills_it()
    {
        using var hall = new HallRig(newSongs: 0);
        var view = hall.SongList();

        Assert.False(hall.Shows("New this week"));
        Assert.Equal(view.newSongArea.WorldBounds.Max.Y, view.listArea.WorldBounds.Max.Y, 0.5f);
        // The last row reaches below the lower edge of the viewport, so the taller list has enough
        // rows to leave no blank space.
        Assert.True(HallRig.Rows(view)[^1].Node.WorldBounds.Min.Y < view.uiList_musicList.ViewPort.WorldBounds.Min.Y);
    }
}
