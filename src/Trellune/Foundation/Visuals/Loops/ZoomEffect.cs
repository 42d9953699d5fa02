namespace Trellune.Foundation;

/// <summary>Makes its node breathe between its own size and another.</summary>
public sealed class ZoomEffect : Component
{
    /// <summary>Scale per second.</summary>
    public float speed = 0.5f;
    public float size = 0.9f;

    private Tween? zoom;

    protected override void OnEnable()
    {
        SetScale(1);
        zoom = Tween.Between(this, 1, size, 0, SetScale).AtSpeed(speed).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    protected override void OnDisable()
    {
        zoom?.Kill();
        SetScale(1);
    }

    private void SetScale(float scale) => Node.Scale = new Vector2(scale);
}
