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

    /// <summary>The cells that a list has filled, in the list's order.</summary>
    public static List<T> CellsOf<T>(UIList list)
        where T : UIComponent =>
        [.. list.GetRendererElements().OrderBy(slot => slot.Index).Select(slot => (T)slot.Com!)];

    /// <summary>Wheels down a tab's list from its top until a song's row can be tapped.</summary>
    public MusicUIItem ScrollToSong(SongTab tab, string id) =>
        WheelTo<MusicUIItem>(tab.uiList_musicList, row => row.MusicInfo.musicId == id);

    /// <summary>Taps a tag in a tab's bar and waits for its songs.</summary>
    public void ChooseTag(SongTab tab, string tag)
    {
        Tap(WheelTo<MusicTagBtn>(tab.uiList_tagPanel, button => button.tagName == tag));
        Run(TabSettleSeconds);
    }

    private T WheelTo<T>(UIList list, Func<T, bool> isWanted)
        where T : UIComponent
    {
        const double notchSeconds = 0.4;
        bool InView(T cell) =>
            isWanted(cell) && list.ViewPort.WorldBounds.Contains(cell.Node.WorldPosition) && CanTap(cell.Node);

        for (var step = 0; step <= 2 * list.ItemNum; step++)
        {
            if (CellsOf<T>(list).FirstOrDefault(InView) is { } cell)
                return cell;
            Wheel(list.ViewPort.WorldBounds.Center, new Vector2(0, step == 0 ? 2 * list.ItemNum : -1));
            Run(notchSeconds);
        }
        throw new InvalidOperationException($"{list.Node.Path} has no such cell.");
    }
}
