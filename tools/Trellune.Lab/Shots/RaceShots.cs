/*
 * Plays a single race in one game and shoots its stages in order. The local Shoot first runs the
 * game for the given time, so the delays add up from one shot to the next. Longer or variable
 * waits go through RunUntil and WaitFor instead.
 */
using Trellune.Game;
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>A race from the tab to the podium, and the climb to a promotion that follows it.</summary>
public sealed class RaceShots : IShotSeries
{
    public void Take(Studio studio)
    {
        // The player starts three cups short of the count in row 2, so a good result can cross it
        // and bring up the rank-up view awaited below.
        using var game = TestGame.AtHall(
            studio.Options,
            () => SdkHelper.SetInt(PVPManager.CupsKey, RaceTiers.Row(2).CupCount - 3)
        );
        game.GoToTab<PVPView>(ViewNames.Race);
        Shoot("tab");
        game.EnterRaceRoom();
        Shoot("room", after: 2.6);
        Shoot("room-starting", after: 2.8);
        var board = game.StartRace(Chart.Of(Chart.Taps(40, gap: 300)));
        Shoot("card", after: 0.4);

        Bot.Start();
        game.RunUntil(() => board.SelfStatus.point > 50 && board.aiList.Exists(racer => racer.emoji.Alpha >= 1));
        Shoot("board");
        board.aiList[1].status = false;
        Shoot("board-opponent-out", after: 0.4);
        // With every racer's status false, the settlement view is awaited without playing the
        // chart through.
        board.aiList.ForEach(racer => racer.status = false);
        var podium = game.WaitFor<PVPSettlementView>(ViewNames.RaceSettlement);
        Shoot("podium", after: 0.6);

        game.Tap(podium.returnBtn);
        Shoot("rewards", after: 0.5);
        Shoot("climb", after: 1.3);
        game.WaitFor<RankUpView>(ViewNames.RankUp);
        Shoot("promotion", after: 0.6);
        game.WaitForRaceRewards();
        Shoot("tab-promoted");

        void Shoot(string name, double after = 0)
        {
            game.Run(after);
            studio.Shoot(game, $"race-{name}");
        }
    }
}
