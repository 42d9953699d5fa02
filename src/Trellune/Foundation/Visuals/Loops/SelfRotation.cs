namespace Trellune.Foundation;

/// <summary>Turns its node, or rocks it between two limits.</summary>
public sealed class SelfRotation : Component, IUpdate
{
    /// <summary>Degrees per second, anticlockwise.</summary>
    public float speed = 100;
    public bool rotate_switch;

    /// <summary>Above 0, it turns back at this many degrees to either side.</summary>
    public float limit;

    private float angle;
    private float? initialAngle;

    public void SetRotate(bool value) => rotate_switch = value;

    public void ResetRotate()
    {
        rotate_switch = false;
        Node.Rotation = angle = initialAngle ?? Node.Rotation;
        speed = Math.Abs(speed);
    }

    void IUpdate.Update()
    {
        if (!rotate_switch)
            return;

        // Only on the way out: a short frame after a long one would otherwise leave it trembling beyond the limit.
        if (limit > 0 && Math.Abs(angle) >= limit && angle * speed > 0)
            speed = -speed;
        Node.Rotation = angle += Time.Delta * speed;
    }

    protected override void OnStart() => initialAngle = angle = Node.Rotation;
}
