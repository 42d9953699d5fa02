namespace Trellune.Game;

/// <summary>Actions run in order, each listed once. A change made during a run counts from the next.</summary>
internal sealed class ActionList
{
    private Action[] actions = [];

    public int Count => actions.Length;

    public void Add(Action action)
    {
        if (!actions.Contains(action))
            actions = [.. actions, action];
    }

    public void Remove(Action action) => actions = Array.FindAll(actions, listed => listed != action);

    public void Run()
    {
        foreach (var action in actions)
            Guard.Run(action);
    }
}
