/*
 * Plays five songs from a new player's first start, once on the default channel and once on "Tav",
 * where songs are bought with coins. Win plays the selected song and notes its outcome in the
 * results list; the test then moves on through the result screen's buttons.
 * AssertSavedAfterRestart comes last, because it compares that list with what a restarted game has
 * loaded and with the events reported on the way.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>From an empty data folder through five of the shipped songs, played by the bot.</summary>
public sealed class FirstSongsTests
{
    /// <summary>
    /// Music power pays this once within the five wins, which leaves the target level at 2.
    /// </summary>
    private const int FirstLevelCoins = 500;

    /// <summary>
    /// Filled by Win in playing order and read by AssertSavedAfterRestart. xUnit makes a new
    /// instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<(string Id, int Score, int Stars)> results = [];

    [Fact]
    public void Abroad_every_win_unlocks_the_next_song_and_music_power_brings_the_first_coins()
    {
        using var game = new TestGame();
        game.PickGenres("Pop", "Rock");

        Win(game);
        var result = game.WaitForResultButtons();
        Assert.Contains(Text(game, "结算引导1"), Shown(game));
        // After the first win the only way on is the next song; the way back opens after the
        // third.
        Assert.False(game.CanTap(result.returnBtn.Node));
        game.Tap(result.nextBtn);

        Win(game);
        game.WaitForResultButtons();
        Assert.DoesNotContain(Text(game, "结算引导1"), Shown(game));
        // Read before the restart, which has to offer the same song on its start tile.
        var upNext = result.musicName.Text;

        game.Restart();
        Assert.Equal(upNext, game.WaitForStartTile().musicName.Text);
        Win(game);
        // The third win opens a feature pop-up over the result, and the buttons can't be reached
        // until it is closed.
        CloseFeaturePopUp(game);
        Assert.True(game.CanTap(game.WaitForResultButtons().returnBtn.Node));
        game.Tap(game.WaitForResultButtons().nextBtn);

        Win(game);
        game.TapWhenReady(game.WaitForResultButtons().nextBtn);

        Win(game);
        game.WaitForResultButtons();

        // Six unlocked songs are the five played and the one that the fifth win opened.
        AssertSavedAfterRestart(game, coins: FirstLevelCoins, unlockedSongs: 6);
        Assert.Equal([("500", "音乐大派对")], Amounts(game, "obtain"));
        Assert.Empty(game.EventsNamed("consume"));
    }

    [Fact]
    public void On_the_store_channel_the_second_song_is_free_and_a_gift_pays_for_the_next_ones()
    {
        using var game = new TestGame(new() { Channel = "Tav" });
        // What each purchase cost, in order; the final balance and the "consume" events are both
        // worked out from it.
        List<int> prices = [];
        game.PickGenres("Folk");

        Win(game);
        game.Tap(game.WaitForResultButtons().nextBtn);

        var result = Win(game);
        // The gift is added to the result screen some time after the song ends, so it is awaited
        // before its button is looked up.
        game.RunUntil(() => result.Node.Find(SettlementView.GiftAddress) is not null);
        game.TapWhenReady(result.Node.Find(SettlementView.GiftAddress)!.GetInChildren<Button>()!);
        game.WaitForResultButtons();
        Assert.Equal(5000, game.Coins);
        Assert.Contains(Text(game, "结算引导2"), Shown(game));
        Buy();

        game.Restart();
        Win(game);
        CloseFeaturePopUp(game);
        Buy();

        Win(game);
        Buy();

        Win(game);
        game.WaitForResultButtons();

        // Five songs are unlocked: the first, the free second and three bought ones. Here the
        // fifth win opens nothing by itself.
        AssertSavedAfterRestart(game, coins: 5000 - prices.Sum() + FirstLevelCoins, unlockedSongs: 5);
        Assert.Equal([("5000", "新手礼物"), ("500", "音乐大派对")], Amounts(game, "obtain"));
        Assert.Equal(prices.Select(price => ($"{price}", "歌曲解锁")), Amounts(game, "consume"));

        // Buys the song that the result screen offers. The price is noted only once the start tile
        // is there, because the bought song is the selected one from then on.
        void Buy()
        {
            var screen = game.WaitForResultButtons();
            Assert.False(game.CanTap(screen.nextBtn.Node));
            game.TapWhenReady(screen.buyNextSongBtn);
            game.WaitForStartTile();
            Assert.Equal(screen.musicName.Text, game.SelectedSong.musicName);
            prices.Add(game.SelectedSong.UnlockCost);
        }
    }

    private static string Text(TestGame game, string key) => game.Manager.languageManager.GetValueToKey(key);

    private static IEnumerable<string> Shown(TestGame game) => game.VisibleLabels().Select(label => label.Text);

    private static IEnumerable<(string, string)> Amounts(TestGame game, string eventName) =>
        game.EventsNamed(eventName).Select(report => (report["num"]!, report["scence"]!));

    private static void CloseFeaturePopUp(TestGame game)
    {
        game.WaitFor<UnlockFeatureView>(ViewNames.UnlockFeature);
        game.Run(2.1);
        game.Tap(Vector2.Zero);
        game.RunUntil(() => !game.IsOpen(ViewNames.UnlockFeature));
        game.Run(2);
    }

    /// <summary>
    /// Takes the id before playing, while the selection is still the song about to be played. The
    /// result is recorded only when the score label has reached the final score, since the label
    /// and the stars are filled in gradually.
    /// </summary>
    private SettlementView Win(TestGame game)
    {
        game.WaitForStartTile();
        var id = game.SelectedSong.musicId;
        var result = game.PlaySong();
        game.RunUntil(() => result.ScoreText.Text == $"{game.Score}");
        results.Add((id, game.Score, result.stars.Count(star => star.Alpha > 0)));
        return result;
    }

    private void AssertSavedAfterRestart(TestGame game, int coins, int unlockedSongs)
    {
        Assert.Empty(game.Errors);
        game.Restart();
        game.FinishStartUp();
        // Looked up after the restart, so the values come from the save and not from the game that
        // was played.
        var songs = game.Manager.musicCenter.MusicList;

        Assert.Equal(5, results.DistinctBy(result => result.Id).Count());
        Assert.Equal(
            results,
            results
                .Select(result => songs[result.Id].musicData)
                .Select(saved => (saved.MusicId, saved.Score, saved.StarNum))
        );
        Assert.Equal((5, 5), (game.Manager.configCenter.PlayNum, Newcomer.ResultsSeen));
        // 15 stars are five songs with three each, so the bot has to win every song in full.
        Assert.Equal((coins, 15), (game.Coins, CurrencyManager.Instance.StarNum));
        Assert.Equal(unlockedSongs, songs.Values.Count(song => song.musicData.IsUnlock));
        Assert.Equal((2, 20), (MusicPowerManager.Instance.targetLevel, MusicPowerManager.Instance.power));

        Assert.Single(game.EventsNamed("level_like"));
        // Each song gives a start and then a win, ten events in playing order. The events from
        // before a restart count too.
        Assert.Equal(
            results.SelectMany(
                result => new[] { "开始", "胜利" },
                (result, status) => (songs[result.Id].musicName, status)
            ),
            game.EventsNamed("level").Select(report => (report["level_name"]!, report["level_status"]!))
        );
        // Reports that carry a button are left out, so that taps on the win screen don't add to
        // the five times it was shown.
        Assert.Equal(
            5,
            game.EventsNamed("UE").Count(report => report["view_show"] == "胜利" && report["button"] is null)
        );
    }
}
