namespace Trellune.Foundation;

/// <summary>An action that runs every frame for a while, and another that runs when the time is up.</summary>
public sealed class UpdateEvent
{
    /// <summary>Seconds run so far.</summary>
    public float timeCount;

    /// <summary>Length in seconds; below 0 it never ends.</summary>
    public float time;

    public Action? updateAction;
    public Action? endAction;

    private bool endOringin;

    /// <summary>Setting this, to either value, starts the count afresh.</summary>
    public bool end
    {
        get => endOringin;
        set
        {
            endOringin = value;
            timeCount = 0;
        }
    }

    internal void Advance(float seconds)
    {
        if (time >= 0 && time <= (timeCount += seconds))
        {
            // Ended first, so that the end action may start the event again.
            end = true;
            endAction?.Invoke();
        }
        else
        {
            updateAction?.Invoke();
        }
    }
}
