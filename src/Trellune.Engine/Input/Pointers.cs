namespace Trellune.Engine;

/// <summary>
/// The mouse, the fingers and whatever else the host points with. The host queues what they do, in world space, and
/// the next frame hands it out in the same order. <see cref="Mouse"/> hovers while it is up; any other id is a touch
/// that exists only from its press to its release.
/// </summary>
public sealed class Pointers
{
    public const int Mouse = 0;

    /// <summary>Canvas units that a press must travel to become a drag.</summary>
    public const float DragThreshold = 20;

    private readonly Queue<(Change Change, int Id, Vector2 Position, Vector2 Notches)> queue = [];
    private readonly List<Pointer> present = [];
    private readonly Stack<Pointer> spare = [];
    private readonly HitTester hits = new();

    private enum Change
    {
        Press,
        Move,
        Release,
        Leave,
        Wheel,
    }

    public static Pointers Current => World.Current.Shared<Pointers>();

    /// <summary>Raised for every press before it is handed out, also when it hits nothing or input is off.</summary>
    public event Action<PointerEvent>? Pressed;

    /// <summary>Whether an <see cref="InputSystem"/> is running.</summary>
    public bool InputEnabled => RunningSystems > 0;

    /// <summary>The node under the mouse that would answer a click, for the host's choice of cursor.</summary>
    public Node? ClickableUnderMouse => Bubbling.NearestNode<IPointerClick>(Find(Mouse)?.Target);

    internal int RunningSystems { get; set; }

    public void Press(int id, Vector2 position) => queue.Enqueue((Change.Press, id, position, default));

    public void Move(int id, Vector2 position) => queue.Enqueue((Change.Move, id, position, default));

    public void Release(int id, Vector2 position) => queue.Enqueue((Change.Release, id, position, default));

    /// <summary>Takes a pointer away, as when the mouse leaves the window. A held one gets its up, but no click.</summary>
    public void Leave(int id) => queue.Enqueue((Change.Leave, id, default, default));

    /// <param name="notches">Positive is to the right and away from the player.</param>
    public void Wheel(Vector2 position, Vector2 notches) => queue.Enqueue((Change.Wheel, Mouse, position, notches));

    /// <summary>Where a pointer was in this frame; none for a lifted touch.</summary>
    public Vector2? PositionOf(int id) => Find(id)?.Position;

    /// <summary>The front-most graphic that catches pointers at a point, whether or not input is on.</summary>
    public Graphic? HitTest(Vector2 worldPoint)
    {
        hits.Invalidate();
        return hits.At(worldPoint);
    }

    /// <summary>Whether pointers may reach a node now, as far as the input block goes.</summary>
    public bool Admits(Node? node) => InputEnabled || Bubbling.Nearest<UnblockableInput>(node) is not null;

    internal void Dispatch()
    {
        hits.Invalidate();
        for (var count = queue.Count; count > 0; count--)
        {
            var (change, id, position, notches) = queue.Dequeue();
            var appears = change == Change.Press || (id == Mouse && change != Change.Leave);
            if ((Find(id) ?? (appears ? Add(id, position) : null)) is { } pointer)
                Apply(pointer, change, position, notches);
        }

        // Nodes move under resting pointers too.
        foreach (var pointer in present)
            pointer.MoveTo(pointer.Position);
    }

    internal Node? NodeAt(Vector2 worldPoint) => hits.At(worldPoint)?.Node;

    /// <summary>A receiver may have changed the scene, and the next pointer must meet the new one.</summary>
    internal void NoteDelivery() => hits.Invalidate();

    private void Apply(Pointer pointer, Change change, Vector2 position, Vector2 notches)
    {
        // A second press means that the release of the first was lost.
        if (change is Change.Press or Change.Leave)
            pointer.Lift(mayClick: false);
        if (change != Change.Leave)
            pointer.MoveTo(position);

        switch (change)
        {
            case Change.Press:
                if (Pressed is { } pressed)
                    Guard.Run(new PointerEvent(pointer.Id, position, position, Target: pointer.Target), pressed);
                pointer.Press();
                break;
            case Change.Release:
                pointer.Lift(mayClick: true);
                if (pointer.Id != Mouse)
                    Remove(pointer);
                break;
            case Change.Leave:
                Remove(pointer);
                break;
            case Change.Wheel:
                pointer.Wheel(notches);
                break;
        }
    }

    private Pointer? Find(int id)
    {
        foreach (var pointer in present)
            if (pointer.Id == id)
                return pointer;
        return null;
    }

    private Pointer Add(int id, Vector2 position)
    {
        var pointer = spare.TryPop(out var used) ? used : new Pointer(this);
        pointer.Appear(id, position);
        present.Add(pointer);
        return pointer;
    }

    private void Remove(Pointer pointer)
    {
        pointer.Vanish();
        present.Remove(pointer);
        spare.Push(pointer);
    }
}
