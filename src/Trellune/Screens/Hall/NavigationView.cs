using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The hall: a bar of five tabs, each of which shows one screen above it.</summary>
public sealed class NavigationView : UIView
{
    private static readonly string[] Tabs =
    [
        ViewNames.MusicList,
        ViewNames.Search,
        ViewNames.Race,
        ViewNames.Skin,
        ViewNames.Shop,
    ];

    /// <summary>The tabs that live only while the hall is open.</summary>
    private static readonly string[] PassingTabs = [ViewNames.Shop, ViewNames.Search, ViewNames.Skin];

    public required NavigationBtn musicList;
    public required NavigationBtn search;
    public required NavigationBtn pvp;
    public required NavigationBtn skin;
    public required NavigationBtn shop;

    /// <summary>The burst on a tab that has just been chosen.</summary>
    public required ParticleEmitter particleSystem;

    /// <summary>The tabs that have been shown since the hall was opened.</summary>
    private readonly List<string> resetView = [];
    private NavigationBtn? nowBtn;

    public static NavigationView Instance => RunValue<NavigationView>.Value!;

    /// <summary>The screen of the selected tab. It outlasts hiding the hall.</summary>
    public string nowView { get; private set; } = "";

    private Node particleSystemRt => particleSystem.Node;

    /// <summary>Takes the bar out of sight and out of the way, or brings it back.</summary>
    public static void SetInvisible(bool value) =>
        Instance?.group.SetVisible(!value && ViewManager.IsOpenView(ViewNames.Navigation));

    public override void OnInit()
    {
        base.OnInit();
        RunValue<NavigationView>.Value = this;
        foreach (var tab in Tabs)
            ButtonOf(tab)!.btn.Clicked += () => ClickTab(tab);
    }

    /// <param name="arg">Names the tab to open on; without one it is the song list.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        group.SetVisible(true);
        resetView.Clear();
        if (arg is PVPSettlementArg(var tab, var tabArg))
            SwitchPanel(tab, tabArg);
        else
            SwitchPanel((arg as StringArg)?.value ?? ViewNames.MusicList);
        ViewManager.OpenView(ViewNames.TopBar);
    }

    public override void OnHide()
    {
        base.OnHide();
        foreach (var tab in PassingTabs)
            ViewManager.DestroyView(tab);
        ViewManager.HideIfOpen(nowView);
        ViewManager.HideIfOpen(ViewNames.TopBar);
    }

    /// <summary>Shows a tab, and tells it when that is the first time since the hall was opened.</summary>
    public void SwitchPanel(string viewName)
    {
        ViewManager.OpenView(viewName, NoteShowing(viewName) ? new BoolArg(true) : null);
        if (viewName == nowView)
            return;

        Select(viewName);
        if (ShowsFragments(viewName))
            ViewManager.OpenView(ViewNames.TopBar, new BoolArg(true));
        if (nowBtn is null)
            return;
        particleSystemRt.X = nowBtn.rt.X;
        particleSystem.Play();
    }

    /// <summary>Shows a tab after a race, with the race's own argument and without the burst.</summary>
    public void SwitchPanel(string viewName, BoolArg arg)
    {
        ViewManager.OpenView(viewName, arg);
        NoteShowing(viewName);
        Select(viewName);
        if (viewName == ViewNames.Skin)
            ViewManager.OpenView(ViewNames.TopBar, new BoolArg(true));
    }

    public void CloseLastClick(string viewName, string newView)
    {
        // The tab of the hall's last opening was hidden with the hall.
        ViewManager.HideIfOpen(viewName);
        if (ShowsFragments(viewName) && !ShowsFragments(newView))
            ViewManager.OpenView(ViewNames.TopBar, new BoolArg(false));
    }

    /// <summary>None for a screen that is no tab.</summary>
    public NavigationBtn? ButtonOf(string viewName) =>
        viewName switch
        {
            ViewNames.MusicList => musicList,
            ViewNames.Search => search,
            ViewNames.Race => pvp,
            ViewNames.Skin => skin,
            ViewNames.Shop => shop,
            _ => null,
        };

    /// <summary>Whether the top bar counts skin fragments there, in place of stars.</summary>
    private static bool ShowsFragments(string viewName) => viewName is ViewNames.Skin or ViewNames.Shop;

    private void ClickTab(string viewName)
    {
        if (GameManager.Instance.specialChannel && viewName != nowView)
            SdkHelper.ShowInters("navigation");
        SwitchPanel(viewName);
    }

    /// <summary>Answers whether this is the tab's first showing.</summary>
    private bool NoteShowing(string viewName)
    {
        if (resetView.Contains(viewName))
            return false;
        resetView.Add(viewName);
        return true;
    }

    private void Select(string viewName)
    {
        if (nowView.Length > 0 && nowView != viewName)
            CloseLastClick(nowView, viewName);

        // The search hides the bar, and the top bar's plus can lead out of the search.
        SetInvisible(false);
        nowBtn?.Close();
        nowView = viewName;
        nowBtn = ButtonOf(viewName) ?? nowBtn;
        nowBtn?.Open();
    }
}
