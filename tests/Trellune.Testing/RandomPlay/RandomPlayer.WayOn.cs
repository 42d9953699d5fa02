using Trellune.Desktop;

namespace Trellune.Testing;

// The game goes on when the board moves or the hall changes its tab; pop-ups that come and go don't count. There is
// no way on when a patient player, who is online and tries every control in reach in turn, brings about neither.
public sealed partial class RandomPlayer
{
    /// <summary>Seconds of aimless play without progress, after which the player looks for a way on.</summary>
    private const double IdleSeconds = 45;

    private const double PatienceSeconds = 120;
    private const double SecondsBetweenTries = 0.5;

    private (float BoardY, string? Tab) place;
    private double progressAt;

    private double SecondsWithoutProgress => played - progressAt;

    private void NoteProgress()
    {
        var board = ViewManager.GetView(ViewNames.Game) as MainGameView;
        var hall = ViewManager.GetView(ViewNames.Navigation) as Screens.NavigationView;
        var now = (board?.top.Y ?? 0, hall?.nowView);
        if (now != place)
            (place, progressAt) = (now, played);
    }

    private void FindWayOn()
    {
        Note("look for a way on");
        LiftEverything();
        Device.Facts.IsNetworkReachable = true;
        (bot.Enabled, missRate) = (true, 0);
        Dictionary<string, int> tries = [];
        for (var since = played; progressAt <= since; game.Run(SecondsBetweenTries))
        {
            if (played - since > PatienceSeconds)
                throw new BrokenRuleException($"There is no way on. Tried: {string.Join(", ", tries.Keys)}");
            // A patient player watches a video to its end rather than closing it.
            if (Sheet is not AdvertSheet && LeastUsedControl(tries) is { } control)
                Tap(control);
        }
    }
}
