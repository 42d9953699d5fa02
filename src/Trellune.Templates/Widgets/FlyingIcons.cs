namespace Trellune.Templates;

/// <summary>The look of a <see cref="CoinFlyEffect"/>, for any screen that collects something.</summary>
public static class FlyingIcons
{
    /// <summary>An icon's size on arrival. It bursts out at twice that.</summary>
    private const float IconSize = 64;
    private const float TrailWidth = 56;
    private const float TrailSeconds = 0.16f;

    /// <summary>
    /// An effect that fills its parent and bursts from that one's middle. Add it after all that the icons fly over.
    /// </summary>
    /// <param name="target">Its pivot is where the icons land.</param>
    public static CoinFlyEffect FlyEffect(this Node parent, string name, Sprite icon, Color trail, Node target) =>
        parent
            .AddChild(name)
            .Stretch()
            .Add(new CoinFlyEffect { CoinTemplate = () => Flier(icon, trail), TargetPos = target });

    private static Node Flier(Sprite icon, Color trail)
    {
        var node = new Node(icon.Name).Sized(IconSize, IconSize);
        node.Add(
            new Trail
            {
                Color = trail,
                Width = TrailWidth,
                Lifetime = TrailSeconds,
                Additive = true,
            }
        );
        node.Add(new Image { Sprite = icon, PreserveAspect = true });
        return node;
    }
}
