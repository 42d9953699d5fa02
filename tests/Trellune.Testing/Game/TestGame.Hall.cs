using Trellune.Screens;

namespace Trellune.Testing;

public sealed partial class TestGame
{
    /// <summary>Long enough for the song rows to slide in and the top bar's counters to change places.</summary>
    private const double TabSettleSeconds = 0.7;

    /// <summary>Taps a tab of the hall, which is opened first if need be, and waits until the tab is at rest.</summary>
    public T GoToTab<T>(string viewName)
        where T : UIView
    {
        if (!IsOpen(ViewNames.Navigation))
            ViewManager.OpenView(ViewNames.Navigation);
        var hall = WaitFor<NavigationView>(ViewNames.Navigation);
        if (hall.nowView != viewName)
            Tap(hall.ButtonOf(viewName)!);
        var tab = WaitFor<T>(viewName);
        Run(TabSettleSeconds);
        return tab;
    }
}
