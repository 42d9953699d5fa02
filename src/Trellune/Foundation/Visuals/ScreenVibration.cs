namespace Trellune.Foundation;

/// <summary>
/// Shakes its node as if the eye were jolted. The scene is flat, so a tilt about x or y shows as the shift that it
/// would cause, and only one about z as a turn.
/// </summary>
public sealed class ScreenVibration : Component, IUpdate
{
    /// <summary>From the eye to the canvas, in canvas units: a tilt of 0.03° moves the picture by 10.</summary>
    private const float ViewingDistance = 19200;

    public static readonly Vector3 BLOCK_ANGLE_SHAKE = new(0.03f, 0.03f, 0);
    public static readonly Vector3 BOOM_ANGLE_SHAKE = new(0.1f, 0, 0);

    /// <summary>Seconds for one cycle.</summary>
    public float cycleTime = 0.2f;
    public int cycleCount;

    /// <summary>Keeps its strength instead of dying down.</summary>
    public bool fixShake;
    public bool unscaleTime;

    /// <summary>Swings to both sides of the resting pose.</summary>
    public bool bothDir = true;

    /// <summary>Above 0 it is rounded into <see cref="cycleCount"/> at each start.</summary>
    public float fCycleCount = 1;
    public bool autoDisable = true;

    private Vector3 angleShake = new(0.01f, 0.01f, 0);
    private float currentTime;
    private int curCycle;
    private Vector3 curAngleShake;
    private Vector2 startPosition;
    private float startAngles;

    /// <summary>The widest tilt about each axis, in degrees.</summary>
    public Vector3 AngleShake
    {
        get => angleShake;
        set => angleShake = value;
    }

    public void SetAngle(ScreenVibType screenVibType) =>
        angleShake = screenVibType switch
        {
            ScreenVibType.BOOM => BOOM_ANGLE_SHAKE,
            ScreenVibType.BLOCK => BLOCK_ANGLE_SHAKE,
            _ => angleShake,
        };

    public void Restart(ScreenVibType screenVibType)
    {
        SetAngle(screenVibType);
        if (IsRunning)
        {
            Tilt(Vector3.Zero);
            Rewind();
        }
        Enabled = true;
    }

    void IUpdate.Update()
    {
        if (curCycle < cycleCount)
            Shake(unscaleTime ? Time.UnscaledDelta : Time.Delta);
        else if (autoDisable)
            Enabled = false;
    }

    protected override void OnEnable()
    {
        (startPosition, startAngles) = (Node.LocalPosition, Node.Rotation);
        Rewind();
    }

    protected override void OnDisable() => Tilt(Vector3.Zero);

    private void Rewind()
    {
        (currentTime, curCycle, curAngleShake) = (0, 0, angleShake);
        if (fCycleCount > 0)
            cycleCount = (int)MathF.Round(fCycleCount, MidpointRounding.ToEven);
    }

    private void Shake(float seconds)
    {
        for (currentTime += seconds; currentTime >= cycleTime; currentTime -= cycleTime)
        {
            if (++curCycle >= cycleCount)
            {
                Tilt(Vector3.Zero);
                return;
            }
            if (!fixShake)
                curAngleShake = angleShake * (cycleCount - curCycle) / cycleCount;
        }
        if (angleShake != Vector3.Zero)
            Tilt(curAngleShake * MathF.Sin(currentTime * (bothDir ? MathF.Tau : MathF.PI) / cycleTime));
    }

    private void Tilt(Vector3 degrees)
    {
        Node.LocalPosition = startPosition + Vector2.DegreesToRadians(new(-degrees.Y, degrees.X)) * ViewingDistance;
        Node.Rotation = startAngles + degrees.Z;
    }
}
