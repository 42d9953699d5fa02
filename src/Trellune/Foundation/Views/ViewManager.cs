using Trellune.Game;

namespace Trellune.Foundation;

/// <summary>Loads screens by name, shows and hides them, and keeps the open ones in order.</summary>
public static partial class ViewManager
{
    /// <summary>Keeps the second half of a double click off the screen that the first half opened.</summary>
    private const float InputBlockSeconds = 0.15f;

    private static ViewState State => World.Current.Shared<ViewState>();

    /// <summary>The names of the open screens, from the back to the front.</summary>
    public static IReadOnlyList<string> OpenViews => State.openList;

    public static void Init()
    {
        State.viewDic.Clear();
        State.handleDic.Clear();
        State.openList.Clear();
        InitBackLayer();
    }

    /// <param name="managerEvent">Whether to switch all input off for a moment.</param>
    public static void OpenView(string viewName, IArg? args = null, bool managerEvent = true)
    {
        if (managerEvent)
            BlockInputBriefly();
        if ((GetView(viewName) ?? Register(viewName, StartLoad(viewName).WaitForCompletion())) is not { } view)
            return;

        if (State.pendingDestructions.Remove(viewName, out var destruction))
            destruction.Kill();
        view.group.SetVisible(true);
        if (!IsOpenView(viewName))
        {
            var order = view.viewCanvas.SortingOrder;
            var above = State.openList.FindIndex(name => GetView(name)?.viewCanvas.SortingOrder > order);
            State.openList.Insert(above < 0 ? State.openList.Count : above, viewName);

            // Among canvases of one order, the later sibling is drawn in front.
            view.Node.MoveToFront();
            ResetBackView();
        }
        view.OnShow(args);
    }

    public static void HideView(string viewName, bool destroyView = false)
    {
        if (!IsOpenView(viewName))
        {
            Log.Error("openViewList not find " + viewName);
            return;
        }

        var view = State.viewDic[viewName];
        var fadeLeft = StopFade(view);
        view.group.SetVisible(false);
        view.OnHide();
        State.openList.Remove(viewName);
        if (destroyView && fadeLeft > 0)
            State.pendingDestructions[viewName] = Tween.After(fadeLeft, () => Unload(viewName));
        else if (destroyView)
            Unload(viewName);
        ResetBackView();
    }

    /// <summary>Hides a screen that may well be hidden already.</summary>
    public static void HideIfOpen(string viewName, bool destroyView = false)
    {
        if (IsOpenView(viewName))
            HideView(viewName, destroyView);
    }

    public static void HideAllView(bool destroyView = false)
    {
        foreach (var name in OpenViews.Reverse().ToArray())
            HideIfOpen(name, destroyView);
    }

    /// <summary>Loads and initialises a screen without showing it.</summary>
    public static async Task PreloadView(string viewName)
    {
        if (GetView(viewName) is not null)
            return;
        var handle = StartLoad(viewName);
        var node = await handle;

        // An opening may have taken the load over, and the screen may even be gone again.
        if (GetView(viewName) is null && State.handleDic.GetValueOrDefault(viewName) == handle)
            Register(viewName, node)?.group.SetVisible(false);

        // The catalogue has logged why; whoever waits for the screen must learn that it won't come.
        if (node is null)
            throw new InvalidOperationException($"The screen \"{viewName}\" could not be loaded.");
    }

    public static void DestroyView(string viewName)
    {
        if (GetView(viewName) is null)
            return;
        if (IsOpenView(viewName))
            HideView(viewName, true);
        else
            Unload(viewName);
    }

    /// <summary>Moves a screen to another sorting order, and with that to its place among the open ones.</summary>
    public static void Restack(UIView view, int sortingOrder)
    {
        view.viewCanvas.SortingOrder = sortingOrder;
        var sorted = State.openList.OrderBy(name => GetView(name)?.viewCanvas.SortingOrder).ToArray();
        State.openList.Clear();
        State.openList.AddRange(sorted);
    }

    public static bool IsOpenView(string view) => State.openList.Contains(view);

    public static UIView? GetView(string viewName) =>
        State.viewDic.GetValueOrDefault(viewName) is { IsDestroyed: false } view ? view : null;

    public static string? GetFrontView() => State.openList.LastOrDefault();

    public static int OpenViewCount() => State.openList.Count;

    public static void RefreshView(string viewName) => GetView(viewName)?.OnRefresh();

    public static void RefreshAllView()
    {
        foreach (var name in State.openList.ToArray())
            RefreshView(name);
    }

    /// <summary>Leaves the input off that an opening switched off.</summary>
    public static void KillEventTweener() => State.tweenerEvent?.Kill();

    /// <summary>Switches all input off until a screen opens, or the caller switches it on again.</summary>
    public static void BlockInputUntilNextOpening()
    {
        KillEventTweener();
        GameManager.Instance.EventObj.Active = false;
    }

    private static void BlockInputBriefly()
    {
        BlockInputUntilNextOpening();
        var input = GameManager.Instance.EventObj;
        State.tweenerEvent = CadenceManager.TimedInvoke(() => input.Active = true, InputBlockSeconds);
    }

    private static AssetHandle<Node> StartLoad(string viewName)
    {
        if (State.handleDic.GetValueOrDefault(viewName) is { Result.IsDestroyed: true })
            Unload(viewName);
        if (!State.handleDic.TryGetValue(viewName, out var handle))
            State.handleDic[viewName] = handle = Assets.InstantiateAsync(viewName, GameManager.Instance.mainCanvas);
        return handle;
    }

    private static UIView? Register(string viewName, Node? node)
    {
        // Finishing a load wakes a preload that waits for it, which registers the screen first.
        if (GetView(viewName) is { } registered)
            return registered;
        if (node?.Get<UIView>() is not { } view)
        {
            if (node is not null)
                Log.Error("not find view script at " + viewName + " prefab ");
            Unload(viewName);
            return null;
        }

        State.viewDic[viewName] = view;
        view.OnInit();
        return view;
    }

    /// <summary>Stops a screen's fade, which would make it visible again. Answers the seconds that it had left.</summary>
    private static float StopFade(UIView view)
    {
        if (view.groupTweener is not { IsActive: true } fade)
            return 0;
        fade.Kill(complete: true);
        return (float)(fade.Duration - fade.Elapsed);
    }

    private static void Unload(string viewName)
    {
        State.viewDic.Remove(viewName);
        State.openList.Remove(viewName);
        if (State.pendingDestructions.Remove(viewName, out var destruction))
            destruction.Kill();
        if (State.handleDic.Remove(viewName, out var handle))
            handle.Release();
    }

    private sealed class ViewState
    {
        public readonly Dictionary<string, UIView> viewDic = [];

        /// <summary>Held from the start of a screen's load; releasing one destroys the screen's nodes.</summary>
        public readonly Dictionary<string, AssetHandle<Node>> handleDic = [];
        public readonly Dictionary<string, Tween> pendingDestructions = [];
        public readonly List<string> openList = [];
        public Canvas backCanvas = null!;
        public RawImage backImage = null!;
        public Tween? tweenerEvent;
    }
}
