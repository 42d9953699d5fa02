namespace Trellune.Engine;

// Speeds are canvas units per second. A rate is per second: what it acts on shrinks to a third in its inverse.
public partial class ScrollView
{
    private const float FrictionRate = 2.2f;
    private const float SpringRate = 16;
    private const float WheelRate = 22;
    private const float MeasuringRate = 30;
    private const float RestingSpeed = 12;
    private const float RestingDistance = 0.25f;

    /// <summary>Seconds. A finger that has stood still this long throws nothing when it lifts.</summary>
    private const float StillFinger = 0.08f;

    /// <summary>How much of the finger's way the content follows just past an end; it follows less further out.</summary>
    private const float Stiffness = 0.55f;

    private int? draggedBy;
    private Vector2 grabPoint;
    private Vector2 grabbedPosition;
    private float stillSeconds;
    private Vector2 wheelWay;

    // Where this view last put the content; any other position is the game's doing.
    private Vector2 ownPosition;

    /// <summary>Whether the content glides on after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units for a notch of the wheel. At 0 the wheel goes to a scroll view further up.</summary>
    public float WheelStep { get; set; } = 200;

    public Vector2 Velocity { get; set; }
    public bool IsDragging => draggedBy is not null;

    public void StopMovement() => Velocity = wheelWay = Vector2.Zero;

    bool IPointerDrag.Suits(Vector2 direction) => ScrollsAlong(direction);

    bool IPointerWheel.Suits(Vector2 direction) => WheelStep != 0 && ScrollsAlong(direction);

    void IPointerDrag.OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // The latest finger takes over from an earlier one.
        draggedBy = pointer.Id;
        grabPoint = Viewport.ToLocal(pointer.PressPosition);
        var inside = Limited(Content.Position);
        grabbedPosition = inside + Unstretched(Content.Position - inside);
        ownPosition = Content.Position;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != draggedBy)
            return;
        grabbedPosition += Content.Position - ownPosition;
        var wanted = grabbedPosition + Viewport.ToLocal(pointer.Position) - grabPoint;
        var inside = Limited(wanted);
        MoveTo(Limit == ScrollLimit.Elastic ? inside + Stretched(wanted - inside) : inside);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Id != draggedBy)
            return;
        draggedBy = null;
        if (!Inertia || stillSeconds >= StillFinger)
            StopMovement();
    }

    public virtual void OnWheel(Vector2 notches)
    {
        if (IsDragging)
            return;

        // Most mice have only the one wheel, so it also serves a view that scrolls sideways.
        if (!Vertical && notches.X == 0)
            notches = new Vector2(-notches.Y, 0);
        var from = Content.Position;
        wheelWay = (Limited(from + wheelWay - notches * WheelStep) - Limited(from)) * Axes;
        Velocity = Vector2.Zero;
        ownPosition = from;
    }

    private static float Remaining(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private bool ScrollsAlong(Vector2 direction) =>
        MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;

    private void MoveTo(Vector2 position) =>
        Content.Position = ownPosition = new Vector2(
            Horizontal ? position.X : Content.X,
            Vertical ? position.Y : Content.Y
        );

    /// <summary>How far the content goes past an end for a finger's way past it: never as far as the viewport is long.</summary>
    private Vector2 Stretched(Vector2 way) =>
        way * Stiffness / (Vector2.One + Vector2.Abs(way) * Stiffness / Vector2.Max(Viewport.Size, Vector2.One));

    private Vector2 Unstretched(Vector2 past)
    {
        var slack = Vector2.One - Vector2.Abs(past) / Vector2.Max(Viewport.Size, Vector2.One);
        return past / Stiffness / Vector2.Max(slack, new Vector2(0.01f));
    }

    private void MeasureDrag(float seconds)
    {
        var way = (Content.Position - lastPosition) * Axes;
        stillSeconds = way == Vector2.Zero ? stillSeconds + seconds : 0;
        Velocity = Vector2.Lerp(way / seconds, Velocity, Remaining(MeasuringRate, seconds));
    }

    private void Coast(float seconds)
    {
        if (Content.Position != ownPosition)
            StopMovement();

        var position = Content.Position;
        var past = position - Limited(position);
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var (way, speed) =
                past[axis] == 0 ? Glide(velocity[axis], seconds) : SpringBack(past[axis], velocity[axis], seconds);
            position[axis] += way;
            velocity[axis] = speed;
        }

        var wheelLeft = wheelWay.Length() < RestingDistance ? Vector2.Zero : wheelWay * Remaining(WheelRate, seconds);
        position += wheelWay - wheelLeft;
        wheelWay = wheelLeft;
        Velocity = velocity * Axes;
        MoveTo(Limit == ScrollLimit.Clamped ? Limited(position) : position);
    }

    private static (float Way, float Speed) Glide(float speed, float seconds)
    {
        if (MathF.Abs(speed) < RestingSpeed)
            return (0, 0);
        var later = speed * Remaining(FrictionRate, seconds);
        return ((speed - later) / FrictionRate, later);
    }

    /// <summary>A critically damped spring, solved exactly so that a long frame can't make it swing.</summary>
    private static (float Way, float Speed) SpringBack(float past, float speed, float seconds)
    {
        var push = (speed + SpringRate * past) * seconds;
        var decay = Remaining(SpringRate, seconds);
        var later = (past + push) * decay;
        var arrived = MathF.Abs(later) < RestingDistance || later * past < 0;
        return arrived ? (-past, 0) : (later - past, (speed - SpringRate * push) * decay);
    }
}
