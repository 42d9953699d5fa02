using Trellune.Screens;

namespace Trellune.Testing;

public sealed partial class TestGame
{
    /// <summary>Long enough for a grant's icons to land in the top bar.</summary>
    private const double GrantSeconds = 4;

    /// <summary>Closes the reward pop-up by its button and waits until the balances have caught up.</summary>
    public void ClaimReward()
    {
        Tap(WaitFor<GetAwardView>(ViewNames.GetAward).claim);
        Run(GrantSeconds);
    }

    /// <summary>Scrolls a card of the shop or the skin tab into view and taps it.</summary>
    public void TapCard(Component card)
    {
        card.Node.GetInParent<ScrollView>()?.CenterOn(card.Node);
        Step();
        Tap(card);
    }
}
