namespace Trellune.Engine;

// An event starts at the front-most graphic under the pointer and goes to the nearest node, that one or one above it,
// with a running component that takes such events.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press on it ends, wherever the pointer is by then, or when a drag takes the press over.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a pointer goes down and up on it with no drag in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>
/// Told when a pointer comes over the node or anything below it, and when it leaves, whichever of the two moved.
/// A touch enters before its down and exits after its up.
/// </summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDrag
{
    /// <summary>Whether a drag that sets off this way suits it. If not, one further up that it suits takes it.</summary>
    bool Suits(Vector2 direction) => true;

    /// <summary>Told of a press that may become its drag, also when a control below takes that press.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IPointerWheel
{
    /// <summary>Whether a turn this way suits it. If not, one further up that it suits takes it.</summary>
    bool Suits(Vector2 direction) => true;

    /// <param name="notches">Positive is to the right and away from the player.</param>
    void OnWheel(Vector2 notches);
}
