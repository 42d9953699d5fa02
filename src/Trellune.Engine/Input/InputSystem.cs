namespace Trellune.Engine;

/// <summary>Pointer input is on while one of these is running; switching its node off blocks all input.</summary>
public sealed class InputSystem : Component
{
    protected override void OnEnable() => Pointers.Current.RunningSystems++;

    protected override void OnDisable() => Pointers.Current.RunningSystems--;
}
