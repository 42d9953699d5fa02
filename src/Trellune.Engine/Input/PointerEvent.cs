namespace Trellune.Engine;

/// <summary>A pointer at the moment of an event. Positions are in world space.</summary>
/// <param name="Delta">The way since the pointer's last event.</param>
/// <param name="Target">The node of the front-most graphic under the pointer.</param>
public readonly record struct PointerEvent(
    int Id,
    Vector2 Position,
    Vector2 PressPosition = default,
    Vector2 Delta = default,
    Node? Target = null
);
