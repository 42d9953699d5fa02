using Trellune.Foundation;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>Things that a player can make happen at the same moment, each first met by the random player.</summary>
public sealed class BadTimingTests
{
    [Fact]
    public void A_pop_up_that_opens_while_the_top_bar_is_lifted_can_still_be_closed()
    {
        using var game = TestGame.AtHall();
        var hasArrived = false;
        UserInfoPanel.Instance.GrantInSpotlight(200, delay: 0, scene: "", () => hasArrived = true);
        ViewManager.OpenView(ViewNames.UnlockFeature);
        game.RunUntil(() => hasArrived);

        game.Tap(Vector2.Zero);
        game.Tap(Vector2.Zero);

        game.RunUntil(() => !game.IsOpen(ViewNames.UnlockFeature), seconds: 1);
    }
}
