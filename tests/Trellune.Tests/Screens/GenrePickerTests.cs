/*
 * Drives the genre picker from first tap to song start. The test checks the tag buttons against
 * the genres in the catalogue, makes a choice, confirms it, then reads back the stored preference,
 * the analytics reports and the song picked.
 */
using Trellune.Foundation;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class GenrePickerTests
{
    [Fact]
    public void The_choice_is_stored_in_button_order_and_starts_one_song_of_those_genres()
    {
        using var game = new TestGame();
        var picker = game.WaitFor<UserPreferredView>(ViewNames.GenrePicker);
        Assert.Equal(
            game.Manager.musicCenter.MusicList.Values.SelectMany(song => song.Genres).ToHashSet(),
            picker.TagItems.Select(button => button.Node.Name).ToHashSet()
        );
        game.Run(1);

        game.Tap(picker.TagItems[0]);
        // A second tap takes the first one back, so nothing is chosen: the alert shows and confirm
        // cannot be tapped.
        game.Tap(picker.TagItems[0]);
        Assert.Equal((true, false), (picker.alertText.Enabled, game.CanTap(picker.confirmBtn.Node)));

        game.Tap(picker.TagItems[8]);
        game.Tap(picker.TagItems[5]);
        game.TapWhenReady(picker.confirmBtn);
        // An extra tap on confirm must not start a second song; the loading reports below hold one
        // first and one last frame.
        game.Tap(picker.confirmBtn);
        game.WaitForStartTile();

        // Button 8 was tapped before button 5, yet Rock precedes Jazz, because the order of the
        // buttons decides and not that of the taps.
        Assert.Equal("Rock;Jazz", SdkHelper.GetString("PreferredTag"));
        Assert.Equal("0、0、0、0、0、1、0、0、1、0", game.UserProperties["level_like"]);
        var report = Assert.Single(game.EventsNamed("level_like"));
        Assert.Equal(("选择", "选择", "未选择"), (report["Rock"], report["Jazz"], report["hip_hop"]));
        Assert.Equal(["首帧", "尾帧"], game.EventsNamed("game_play_loading").Select(loading => loading["view_state"]));
        Assert.Matches("Rock|Jazz", game.SelectedSong.ex_tag1_genre);
        Assert.True(picker.IsDestroyed);
    }
}
