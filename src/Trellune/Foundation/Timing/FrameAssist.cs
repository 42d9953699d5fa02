namespace Trellune.Foundation;

/// <summary>Regular and one-off calls for code that has no component of its own, and a host for its routines.</summary>
public sealed class FrameAssist : PersistentSingleton<FrameAssist>, IUpdate, ILateUpdate, IFixedUpdate, IQuitListener
{
    private readonly Stack<Action> LateOnceStack = [];
    private readonly Stack<Action> UpdateOnceStack = [];
    private readonly Stack<Action> FixedOnceStack = [];
    private readonly List<OneTimeAction> OneTimeActionList = [];

    // The four per-frame events run in the order in which they stand here.
    public event Action? EventUpdate;
    public event Action? EventUpdateSpecialForCharacter;
    public event Action? EventUpdateSpecialForEnemy;
    public event Action? EventUpdate_After;

    public event Action? EventFixedStep;
    public event Action? EventLateStep;
    public event Action? EventAppQuit;

    /// <summary>Runs an action once, after <paramref name="time"/> seconds of game time.</summary>
    public void AddOneTimeAction(float time, Action action) => OneTimeActionList.Add(new OneTimeAction(action, time));

    /// <summary>Runs an action in the next update; the latest added runs first.</summary>
    public void AddOnceUpdate(Action action) => UpdateOnceStack.Push(action);

    public void AddOnceLateStep(Action action) => LateOnceStack.Push(action);

    public void AddOnceFixedStep(Action action) => FixedOnceStack.Push(action);

    public void Update()
    {
        EventUpdate?.Invoke();
        EventUpdateSpecialForCharacter?.Invoke();
        EventUpdateSpecialForEnemy?.Invoke();
        EventUpdate_After?.Invoke();
        RunDueActions();
        RunAll(UpdateOnceStack);
    }

    public void LateUpdate()
    {
        EventLateStep?.Invoke();
        RunAll(LateOnceStack);
    }

    public void FixedUpdate()
    {
        EventFixedStep?.Invoke();
        RunAll(FixedOnceStack);
    }

    public void OnApplicationQuit() => EventAppQuit?.Invoke();

    private void RunDueActions()
    {
        for (var i = 0; i < OneTimeActionList.Count; i++)
        {
            var entry = OneTimeActionList[i];
            entry.time -= Time.Delta;
            if (entry.time > 0)
                continue;

            // Removed first, so that an action that throws does not run again in every frame.
            OneTimeActionList.RemoveAt(i--);
            entry.action();
        }
    }

    private static void RunAll(Stack<Action> actions)
    {
        while (actions.TryPop(out var action))
            action();
    }

    private sealed class OneTimeAction(Action action, float time)
    {
        public readonly Action action = action;

        /// <summary>Seconds left.</summary>
        public float time = time;
    }
}
