namespace Trellune.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen, bool notify) =>
        Members.Find(toggle => toggle.IsOn && toggle != chosen)?.Set(false, notify);
}
