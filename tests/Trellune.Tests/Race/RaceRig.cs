using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

internal static class RaceRig
{
    /// <summary>Ends before the first checkpoint of any song, so no opponent drops out by chance.</summary>
    public static readonly string ShortChart = Chart.Of(Chart.Taps(6, gap: 400));

    /// <summary>Lasts beyond the third checkpoint of any song, and ends within the shortest.</summary>
    public static readonly string LongChart = Chart.Of(Chart.Taps(130, gap: 500));

    /// <param name="addRate">As stored, where it has no limit: at 100, each checkpoint puts an opponent out.</param>
    public static TestGame AtHall(int cups = 0, float addRate = 1, TestOptions? options = null) =>
        TestGame.AtHall(
            options,
            () =>
            {
                SdkHelper.SetInt(PVPManager.CupsKey, cups);
                EncryptedPrefs.SetFloat(PVPManager.AddRateKey, addRate);
            }
        );

    extension(TestGame game)
    {
        public int OpponentsIn => game.Board.aiList.Count(opponent => opponent.status);

        /// <summary>Runs a short race that the player ends in a given place, 0 for first. Answers its coins.</summary>
        public int RaceToPlace(int place)
        {
            var board = game.StartRace(ShortChart);
            foreach (var opponent in board.aiList.Skip(place))
                opponent.status = false;
            game.PlayRace(misses: _ => true);
            Assert.Equal(place, board.SelfStatus.rank);
            return game.Race.GetAwards()?[1] ?? 0;
        }

        /// <summary>The race tab takes input and shows these cups and coins, and does so again after a restart.</summary>
        public void AssertAtRestWith(int cups, int coins)
        {
            Check();
            game.Restart();
            game.EnterHall();
            game.GoToTab<UIView>(ViewNames.Race);
            Check();

            void Check()
            {
                game.Run(0.2);
                Assert.True(game.CanTap(game.RaceTab.startButton.Node));
                Assert.Equal((cups, cups, coins), (game.Race.SelfCups, game.Race.PreviousCups, game.Coins));
                Assert.Equal($"{cups}", Assert.Single(game.RankingRows, row => row.ShowsPlayer).score.Text);
            }
        }

        /// <summary>The leaderboard's rows that are showing, from the top down.</summary>
        public List<PVPRankingUIItem> RankingRows =>
            [
                .. game
                    .RaceTab.uiList.ViewPort.GetAllInChildren<PVPRankingUIItem>()
                    .Where(row => row.Node.Active)
                    .OrderByDescending(row => row.Node.WorldPosition.Y),
            ];
    }
}
