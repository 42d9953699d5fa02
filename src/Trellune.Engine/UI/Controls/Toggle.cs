/*
 * A click, the property and the group all change the state through Set, which updates the mark,
 * then the group, and raises the event last.
 */
namespace Trellune.Engine;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>A node that is active exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            field?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            // A toggle that joins while on displaces the member that was on, without events.
            if (isOn)
                field?.SwitchOffAllBut(this, notify: false);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    internal void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        Mark?.Active = on;
        // Switching off skips the group, so the call it makes on the other toggle ends there.
        if (on)
            Group?.SwitchOffAllBut(this, notify);
        if (notify)
            ValueChanged?.Invoke(on);
    }

    protected override void OnClick()
    {
        // In a group, clicking the toggle that is on does nothing.
        if (!isOn || Group is null)
            IsOn = !isOn;
    }

    /// <summary>
    /// The setter takes it out of the group's members.
    /// </summary>
    protected override void OnDestroy() => Group = null;
}
