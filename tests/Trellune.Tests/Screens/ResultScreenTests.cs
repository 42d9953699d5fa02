/*
 * Plays the settlement screen through a running game: the score count-up, kept records, the paid
 * unlock of the next song, the newcomer gift, the feature pop-up and the way to the hall. Most
 * tests build a game with Player, which sets the number of songs played and of results seen, then
 * call Win to open the screen. WaitForResultButtons brings them to the point where its buttons
 * exist. Restart plays a player who quits, so what is asserted after it has come back from saved
 * state.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class ResultScreenTests
{
    private static readonly TestOptions StoreChannel = new() { Channel = "Tav" };

    /// <summary>
    /// Small steps come first, so that the larger ones land exactly on the score: 521 is one step
    /// of 1, two of 10 and five of 100. Larger steps start late, as 10 is still counted in ones and
    /// 111 goes on in tens after its first 1. A score of zero shows no step.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(32, new[] { 1, 2, 12, 22, 32 })]
    [InlineData(111, new[] { 1, 11, 21, 31, 41, 51, 61, 71, 81, 91, 101, 111 })]
    [InlineData(521, new[] { 1, 11, 21, 121, 221, 321, 421, 521 })]
    public void The_score_counts_up_by_ones_tens_and_hundreds(int score, int[] shown) =>
        Assert.Equal(shown, SettlementView.CountUp(score));

    [Fact]
    public void A_replay_keeps_the_best_of_each_record_and_is_no_new_song()
    {
        using var game = Player(resultsSeen: 3);
        var song = game.SelectedSong;

        // The first win sets the record at 300. The second only equals that score, which does not
        // count as a new record.
        Assert.Equal("NEW RECORD", Replay(stars: 2, score: 300));
        Assert.Equal("RECORD", Replay(stars: 1, score: 300));
        // The one-star replay neither lowers the song's two stars nor adds to the wallet.
        Assert.Equal((2, 2), (song.musicData.StarNum, CurrencyManager.Instance.StarNum));
        // Score and stars are kept apart: 250 leaves the best score at 300, while the third star
        // raises the song to 3 and pays the wallet just the one star that was missing.
        Assert.Equal("RECORD", Replay(stars: 3, score: 250));
        game.Manager.languageManager.Choose("Deutsch");
        Assert.Equal("ERGEBNIS", game.View<SettlementView>(ViewNames.Settlement).newRecord.Text);

        Assert.Equal((300, 3, 3), (song.musicData.Score, song.musicData.StarNum, CurrencyManager.Instance.StarNum));
        // FinishNum rises with each of the three wins. PlayNum goes from the 1 set by Player to 2,
        // since replays of the same song do not add to it.
        Assert.Equal((3, 2), (song.musicData.FinishNum, game.Manager.configCenter.PlayNum));

        string Replay(int stars, int score)
        {
            // The song is selected again before each win, so that all three results go to the same
            // record.
            game.Manager.SelectedMusic = song.musicId;
            Win(game, stars, score);
            var result = game.WaitForResultButtons();
            Assert.Equal(stars, result.stars.Count(star => star.Alpha > 0));
            ViewManager.HideView(ViewNames.Settlement);
            return result.newRecord.Text;
        }
    }

    [Theory]
    [InlineData(50)]
    [InlineData(350)]
    public void The_next_song_costs_exactly_its_price_and_too_few_coins_lead_to_the_offers(int price)
    {
        using var game = Player(resultsSeen: 3, StoreChannel);
        var next = SongAfterSelected(game);
        next.unlockCost = $"{price}";
        // One coin short is the closest refusal. It must open the offers, leave the song locked
        // and take nothing.
        CurrencyManager.Instance.CoinNum = price - 1;
        Win(game);
        var buy = game.WaitForResultButtons().buyNextSongBtn;

        game.Tap(buy);
        Assert.Equal(
            (true, false, price - 1),
            (game.IsOpen(ViewNames.GetCurrency), next.musicData.IsUnlock, game.Coins)
        );
        ViewManager.HideView(ViewNames.GetCurrency);

        // Twice the price would cover two purchases, so a second charge would show: at a price of
        // 50, 100 coins must end at 50 and not at 0.
        CurrencyManager.Instance.CoinNum = 2 * price;
        game.TapWhenReady(buy);
        // The second tap goes to the button's position on the screen, not to the button itself,
        // and must not pay again.
        game.Tap(buy.Node.WorldPosition);

        Assert.Equal(next.musicName, game.WaitForStartTile().musicName.Text);
        Assert.Equal((true, price), (next.musicData.IsUnlock, game.Coins));
    }

    [Fact]
    public void A_newcomer_who_cannot_pay_for_the_next_song_may_go_to_the_hall_instead()
    {
        using var game = Player(resultsSeen: 3, StoreChannel);
        SongAfterSelected(game).unlockCost = "300";
        CurrencyManager.Instance.CoinNum = 0;
        Win(game);
        var result = game.WaitForResultButtons();
        // The win brings PlayNum to 2, below the 3 that opens the hall, so the way back is closed
        // until the player has tried to buy and could not pay.
        Assert.False(game.CanTap(result.returnBtn.Node));

        game.Tap(result.buyNextSongBtn);
        ViewManager.HideView(ViewNames.GetCurrency);
        game.TapWhenReady(result.returnBtn);

        Assert.True(game.IsOpen(ViewNames.Navigation));
    }

    [Fact]
    public void A_song_that_is_being_paid_for_takes_no_other_input_and_costs_its_price_despite_a_quit()
    {
        using var game = Player(resultsSeen: 3, StoreChannel);
        var next = SongAfterSelected(game);
        next.unlockCost = "1250";
        CurrencyManager.Instance.CoinNum = 2000;
        Win(game);

        game.Tap(game.WaitForResultButtons().buyNextSongBtn);
        // The balance runs down gradually from 2000 towards 750. Stopping below 1800 puts the quit
        // in the middle of the payment.
        game.RunUntil(() => game.Coins < 1800);
        Assert.False(game.CanTap(UserInfoPanel.Instance.userIcon.Node.GetInParent<Button>()!.Node));
        game.Restart();
        // The second launch shows that the first settled the payment for good and does not charge
        // the rest again.
        game.Restart();

        Assert.Equal((next.musicId, true), (game.SelectedSong.musicId, game.SelectedSong.musicData.IsUnlock));
        Assert.Equal(750, game.Coins);
    }

    [Fact]
    public void The_gift_waits_for_a_player_who_quits_and_is_paid_once()
    {
        using var game = Player(resultsSeen: 1, StoreChannel);
        WaitForGift();
        // Quitting before the gift is taken must not use it up, so the next win has to offer it
        // again.
        game.Restart();

        game.TapWhenReady(WaitForGift());
        // After 0.9 seconds part of the 5000 coins has been counted in, so this quit falls in the
        // middle of the payout.
        game.Run(0.9);
        Assert.InRange(game.Coins, 1, 4999);
        game.Restart();

        // ResultsSeen has moved from 1 to 2 although the screen was opened twice: the opening
        // whose gift was left untaken did not count.
        Assert.Equal((5000, 2), (game.Coins, Newcomer.ResultsSeen));

        Button WaitForGift()
        {
            var screen = Win(game).Node;
            game.RunUntil(() => screen.Find(SettlementView.GiftAddress) is not null);
            return screen.Find(SettlementView.GiftAddress)!.GetInChildren<Button>()!;
        }
    }

    [Fact]
    public void The_feature_pop_up_is_skipped_then_closed_and_gives_its_points_once()
    {
        using var game = Player(resultsSeen: 2);
        var result = Win(game);
        var popUp = game.WaitFor<UnlockFeatureView>(ViewNames.UnlockFeature);

        // The first tap only skips the pop-up's opening and leaves it on its shimmer clip, with
        // the result behind it still locked.
        game.Tap(Vector2.Zero);
        game.Run(0.5);
        Assert.Equal((UnlockFeatureView.ShimmerClip, false), (popUp.skel.Current?.Name, result.canClick));

        // More taps than closing needs, to show that the 20 points are not given once per tap.
        for (var click = 0; click < 3; click++)
            game.Tap(Vector2.Zero);
        game.Run(3);
        Assert.Equal((true, true), (popUp.IsDestroyed, result.canClick));
        Assert.Equal("20/40", MusicPowerPanel.Instance.progressText.Text);
        game.Restart();
        Assert.Equal(20, MusicPowerManager.Instance.power);
    }

    [Theory]
    [InlineData("the feature pop-up", 2, 1)]
    [InlineData("an advert", 4, 4)]
    public void Music_power_and_its_coins_are_kept_by_a_player_who_quits_during(string what, int results, int songs)
    {
        using var game = Player(results, new() { EditSettings = all => all["desktopHost"]!["interstitials"] = true });
        game.Manager.configCenter.PlayNum = songs;
        MusicPowerManager.Instance.AddPower(30);
        Win(game);
        game.RunUntil(() => game.IsAdvertShowing);
        if (what == "the feature pop-up")
        {
            game.WatchVideo();
            game.WaitFor<UnlockFeatureView>(ViewNames.UnlockFeature);
        }

        for (var launch = 0; launch < 2; launch++)
        {
            game.Restart();
            var ladder = MusicPowerManager.Instance;
            // The 30 points added above and 20 for this win make 50. That passes the target of 40,
            // leaves 10 and pays 500 coins. The second launch must find the same numbers, so
            // nothing is paid twice.
            Assert.Equal((2, 10, 500), (ladder.targetLevel, ladder.power, game.Coins));
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_hall_opens_with_the_third_song(int songsFinished, bool isOpen)
    {
        using var game = TestGame.Returning(prepare: () => _ = new ConfigCenter { PlayNum = songsFinished });
        Assert.Equal(isOpen, game.CanTap(game.WaitForStartTile().returnBtn.Node));

        ViewManager.HideAllView();
        // The result is opened as not won, so PlayNum stays at the row's value. A win could lift 2
        // to 3 and open the hall.
        ViewManager.OpenView(ViewNames.Settlement, new SettlementInfoArg(false, 0, 0));
        var home = game.WaitForResultButtons().returnBtn;
        Assert.Equal(isOpen, game.CanTap(home.Node));
        if (!isOpen)
            return;
        game.Tap(home);
        Assert.Equal((true, false), (game.IsOpen(ViewNames.Navigation), game.IsOpen(ViewNames.Settlement)));
    }

    /// <summary>A player with one song behind them.</summary>
    private static TestGame Player(int resultsSeen, TestOptions? options = null)
    {
        var game = TestGame.PastTutorial(options);
        (game.Manager.configCenter.PlayNum, Newcomer.ResultsSeen) = (1, resultsSeen);
        return game;
    }

    /// <summary>
    /// The answer depends on the selected song, and buying the next song changes the selection, so
    /// call this before the purchase.
    /// </summary>
    private static MusicInfo SongAfterSelected(TestGame game)
    {
        var catalogue = game.Manager.musicCenter;
        return catalogue.MusicList[catalogue.NextSongSelector.GetNextSong(game.Manager.SelectedMusic)];
    }

    private static SettlementView Win(TestGame game, int stars = 3, int score = 100) =>
        game.Open<SettlementView>(ViewNames.Settlement, new SettlementInfoArg(true, stars, score));
}
