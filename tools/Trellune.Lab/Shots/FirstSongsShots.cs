/*
 * Leads one new player from the genre picker to the start of a song, then through a series of
 * results to the music power views. The song is not played: the results are opened directly with
 * made-up stars and scores. All steps share one game and its progress, so a later view may depend
 * on what an earlier step has earned, and the order must be kept.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>A newcomer's road: the genre picker, loading, the first results and music power.</summary>
public sealed class FirstSongsShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = new TestGame(studio.Options);
        var picker = game.WaitFor<UserPreferredView>(ViewNames.GenrePicker);
        game.Run(1);
        studio.Shoot(game, "genres");
        game.Tap(picker.TagItems[6]);
        game.Tap(picker.TagItems[3]);
        game.Run(0.5);
        studio.Shoot(game, "genres-chosen");
        game.Tap(picker.confirmBtn);
        game.Run(2.9);
        studio.Shoot(game, "song-loading");
        game.WaitForStartTile();
        studio.Shoot(game, "song-ready");
        ViewManager.HideAllView();

        var result = game.Open<SettlementView>(ViewNames.Settlement, new SettlementInfoArg(true, 3, 1480));
        game.Run(1.4);
        studio.Shoot(game, "result-arriving");
        ShootResult("result-first");

        result = ShowResult(won: true, stars: 2);
        game.Run(3.5);
        // The gift belongs to the special channel's result, so the other channels have three
        // pictures fewer.
        if (game.Manager.specialChannel)
        {
            studio.Shoot(game, "result-gift");
            game.Tap(result.Node.Find(SettlementView.GiftAddress)!.GetInChildren<Button>()!);
            game.Run(1);
            studio.Shoot(game, "result-gift-flying");
            ShootResult("result-buy");
        }

        ShowResult(won: true, stars: 1);
        // This view is not opened here: it comes up by itself after the result, so the step waits
        // for it. The tap on a bare point then leads back to the result.
        game.WaitFor<UnlockFeatureView>(ViewNames.UnlockFeature);
        game.Run(2);
        studio.Shoot(game, "unlocked-features");
        game.Tap(Vector2.Zero);
        game.Run(1.6);
        studio.Shoot(game, "result-power");

        ShowResult(won: false, stars: 0);
        ShootResult("result-lost");

        // The next 20 points fill the first level, which pays its coins.
        var strip = game.Open<MusicPowerPanel>(ViewNames.MusicPower);
        strip.Awarding(MusicPowerPanel.PointsPerAward, Tween.Sequence(strip));
        game.WaitFor<GetAwardView>(ViewNames.GetAward);
        game.Run(1.5);
        studio.Shoot(game, "power-reward");
        ViewManager.HideView(ViewNames.GetAward);

        // Added before the ladder opens, so that it has progress to show.
        MusicPowerManager.Instance.AddPower(110);
        var ladder = game.Open<MusicPowerDetailView>(ViewNames.MusicPowerDetail);
        studio.Shoot(game, "power-ladder");
        game.Tap(ladder.ruleBtn);
        studio.Shoot(game, "power-rules");

        // Hides the other views first, so that nothing of the last step covers the new result. The
        // score follows the stars: 0 give 85 and 2 give 885.
        SettlementView ShowResult(bool won, int stars)
        {
            ViewManager.HideAllView();
            return game.Open<SettlementView>(ViewNames.Settlement, new SettlementInfoArg(won, stars, 85 + 400 * stars));
        }

        // Waits until the view stored in result accepts clicks, then half a second more, instead
        // of counting on a fixed length for its animation.
        void ShootResult(string name)
        {
            game.RunUntil(() => result.canClick);
            game.Run(0.5);
            studio.Shoot(game, name);
        }
    }
}
