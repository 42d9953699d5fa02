namespace Trellune.Foundation;

/// <summary>Turns its node clockwise by one degree a frame.</summary>
public sealed class CircleRotateZ : Component, IUpdate
{
    void IUpdate.Update() => Node.Rotation = (Node.Rotation - 1) % 360;
}
