using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

public sealed partial class UserInfoPanel
{
    private const int SpotlightOrder = 100;

    /// <summary>Grants coins with all input off and everything but the bar under the back layer, until they arrive.</summary>
    /// <param name="scene">Where they were earned, for the analytics.</param>
    public void GrantInSpotlight(int coins, float delay, string scene, Action? then = null)
    {
        var usualOrder = viewCanvas.SortingOrder;
        ViewManager.Restack(this, SpotlightOrder);
        ViewManager.SetViewBackSorting(SpotlightOrder - 1, grayBack: true, open: true);
        ViewManager.BlockInputUntilNextOpening();
        CurrencyManager.Instance.AddCurrency(CurrencyManager.Coin, coins, Arrived, delay, scene);

        void Arrived()
        {
            ViewManager.Restack(this, usualOrder);
            GameManager.Instance.EventObj.Active = true;
            ViewManager.ResetBackView();
            then?.Invoke();
        }
    }
}
