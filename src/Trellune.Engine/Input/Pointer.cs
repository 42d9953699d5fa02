/*
 * Turns the moves, presses, lifts and wheel turns of one pointer into calls on the components that
 * take them. MoveTo sets Target, from which the other steps look for their receivers, so it has to
 * run before Press, Wheel or a lift that may click. Press notes who awaits the up and the click,
 * Drag may take the press over, and Lift settles what is left. Pointers reuses an instance after
 * Vanish, so the press must have been lifted by then.
 */
namespace Trellune.Engine;

/// <summary>One pointer: what it is over, what it has pressed and what it drags.</summary>
internal sealed class Pointer(Pointers pointers)
{
    // The nodes that were told of its entering, innermost first.
    private readonly List<Node> entered = [];
    private Vector2 pressPosition;
    private Vector2 delta;
    private Node? pressedOn;
    private Node? awaitsUp;
    private Node? awaitsClick;
    private Node? dragged;

    public int Id { get; private set; }
    public Vector2 Position { get; private set; }

    /// <summary>The node under the pointer, if input reaches it.</summary>
    public Node? Target { get; private set; }

    public void Appear(int id, Vector2 position) => (Id, Position) = (id, position);

    /// <summary>
    /// Without a target no entered node counts as under the pointer, so each gets its exit and the
    /// list is empty for the next use.
    /// </summary>
    public void Vanish()
    {
        Target = null;
        RefreshHover();
    }

    public void MoveTo(Vector2 position)
    {
        delta = position - Position;
        Position = position;
        var under = pointers.NodeAt(position);
        Target = pointers.Admits(under) ? under : null;

        // The input block freezes a held pointer, or a moment's block would push a finger off its tile.
        if (pressedOn is not null && !pointers.Admits(pressedOn))
            return;
        RefreshHover();
        if (pressedOn is not null && delta != Vector2.Zero)
            Drag();
    }

    public void Press()
    {
        pressPosition = Position;
        pressedOn = Target;
        // The receivers of the up and the click are settled before the down is sent, as its
        // handler may change the tree.
        awaitsUp = Bubbling.NearestNode<IPointerUp>(Target);
        awaitsClick = Bubbling.NearestNode<IPointerClick>(Target);
        var draggable = Bubbling.NearestNode<IPointerDrag>(Target);
        Send<IPointerDown>(Bubbling.NearestNode<IPointerDown>(Target), static (it, e) => it.OnPointerDown(e));
        for (; draggable is not null; draggable = Bubbling.NearestNode<IPointerDrag>(draggable.Parent))
            Send<IPointerDrag>(draggable, static (it, e) => it.OnDragPossible(e));
    }

    public void Lift(bool mayClick)
    {
        // Read before EndPress clears awaitsClick. A lift over another clickable node gives no
        // click, nor does one after a drag, which has set awaitsClick to null.
        var clicked = mayClick && Bubbling.NearestNode<IPointerClick>(Target) == awaitsClick ? awaitsClick : null;
        EndPress();
        Send<IPointerClick>(clicked, static (it, e) => it.OnPointerClick(e));
        Send<IPointerDrag>(dragged, static (it, e) => it.OnEndDrag(e));
        pressedOn = dragged = null;
    }

    public void Wheel(Vector2 notches)
    {
        var receiver = Bubbling.BestFor<IPointerWheel>(Target, notches, static (it, way) => it.Suits(way));
        if (receiver is not null)
            Guard.Run((receiver, notches), static it => it.receiver.OnWheel(it.notches));
        pointers.NoteDelivery();
    }

    private void EndPress()
    {
        Send<IPointerUp>(awaitsUp, static (it, e) => it.OnPointerUp(e));
        awaitsUp = awaitsClick = null;
    }

    private void Drag()
    {
        if (dragged is null)
        {
            // Measured from the press and not from the last move, so small steps add up: with a
            // threshold of 20, a move of 12 does nothing and a further 9 the same way starts the
            // drag at 21.
            var way = Position - pressPosition;
            if (
                way.Length() < Pointers.DragThreshold
                || Bubbling.BestFor<IPointerDrag>(pressedOn, way, static (it, way) => it.Suits(way))
                    is not Component receiver
            )
                return;
            dragged = receiver.Node;
            awaitsClick = null;
            // A node that takes both the press and the drag keeps its up until the lift; any other
            // gets it now.
            if (awaitsUp != dragged)
                EndPress();
            Send<IPointerDrag>(dragged, static (it, e) => it.OnBeginDrag(e));
        }
        Send<IPointerDrag>(dragged, static (it, e) => it.OnDrag(e));
    }

    private void RefreshHover()
    {
        for (var i = 0; i < entered.Count; i++)
        {
            var node = entered[i];
            if (Target?.IsWithin(node) == true)
                continue;
            // Stepping back keeps the loop from skipping the node that slides into this place.
            entered.RemoveAt(i--);
            Send<IPointerHover>(node, static (it, e) => it.OnPointerExit(e));
        }

        // New nodes go in front in the order found: with a panel entered, a button inside it is
        // put at 0, which gives button, panel.
        var place = 0;
        for (var node = Target; (node = Bubbling.NearestNode<IPointerHover>(node)) is not null; node = node.Parent)
        {
            if (entered.Contains(node))
                continue;
            entered.Insert(place++, node);
            Send<IPointerHover>(node, static (it, e) => it.OnPointerEnter(e));
        }
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call)
        where T : class
    {
        if (Bubbling.Send(node, new PointerEvent(Id, Position, pressPosition, delta, Target), call))
            pointers.NoteDelivery();
    }
}
