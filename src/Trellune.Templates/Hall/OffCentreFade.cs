namespace Trellune.Templates;

/// <summary>Fades its node out on the way to the screen's side, whose edge would otherwise cut through its words.</summary>
internal sealed class OffCentreFade : Component, ILateUpdate
{
    // Canvas units from the middle of the screen.
    private const float Begins = 200;
    private const float Ends = 400;

    public required CanvasGroup Group { get; init; }

    void ILateUpdate.LateUpdate() =>
        Group.Alpha = Math.Clamp((Ends - MathF.Abs(Node.WorldPosition.X)) / (Ends - Begins), 0, 1);
}
