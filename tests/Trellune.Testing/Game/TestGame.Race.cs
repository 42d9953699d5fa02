using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Testing;

// A player's way into a race and out of it, all taken with pointers.
public sealed partial class TestGame
{
    public PVPManager Race => PVPManager.Instance;
    public PVPView RaceTab => View<PVPView>(ViewNames.Race);

    /// <summary>Goes from the hall into the race's room.</summary>
    public PVPLoadingView EnterRaceRoom()
    {
        Tap(GoToTab<PVPView>(ViewNames.Race).startButton);
        return WaitFor<PVPLoadingView>(ViewNames.RaceLoading);
    }

    /// <summary>Goes from the hall, or from the room, to the beginning of the count-down. Start a <see cref="Bot"/> to play.</summary>
    /// <param name="chart">Takes the place of the drawn song's chart, for a short race.</param>
    public MainGameView StartRace(string? chart = null)
    {
        if (!IsOpen(ViewNames.RaceLoading))
            EnterRaceRoom();
        if (chart is not null)
            ReplaceChart(Race.selectedMusic, chart);
        RunUntil(() => IsOpen(ViewNames.RacePrepare) && Board.HasRaceStarted);
        return Board;
    }

    /// <summary>Lets a bot play the running race out, and answers the podium.</summary>
    public PVPSettlementView PlayRace(float timingError = 0, Func<int, bool>? misses = null)
    {
        const double longestRace = 900;
        var bot = Bot.Start(timingError, misses);
        var podium = WaitFor<PVPSettlementView>(ViewNames.RaceSettlement, longestRace);
        bot.Node.Destroy();
        return podium;
    }

    /// <summary>Leaves the podium for the race tab and sits through the rewards.</summary>
    public void CollectRaceRewards()
    {
        TapWhenReady(View<PVPSettlementView>(ViewNames.RaceSettlement).returnBtn);
        WaitForRaceRewards();
    }

    /// <summary>Runs until the race tab is at rest, confirming every promotion.</summary>
    public void WaitForRaceRewards()
    {
        while (RaceTab.IsRewarding)
        {
            RunUntil(() => !RaceTab.IsRewarding || IsOpen(ViewNames.RankUp));
            if (RaceTab.IsRewarding)
                TapWhenReady(View<RankUpView>(ViewNames.RankUp).OkButton);
        }
    }
}
