namespace Trellune.Desktop;

/// <summary>A sheet that the host lays over the game. It works while game time is stopped and input is off.</summary>
public abstract class HostSheet : Component
{
    public required Button cancel;

    private Action<bool>? ended;

    /// <param name="onEnd">Told once whether the sheet ran to its good end or was cancelled.</param>
    public void Open(Action<bool> onEnd)
    {
        ended = onEnd;
        cancel.Clicked += () => End(false);
        Node.Add<UnblockableInput>();
        Node.SetParent(World.Current.Root);
    }

    protected void End(bool completed)
    {
        if (IsDestroyed)
            return;
        Node.Destroy();
        ended?.Invoke(completed);
    }
}
