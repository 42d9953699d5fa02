namespace Trellune.Engine;

/// <summary>A component that sizes its own node or places its children. A subclass must not run game code.</summary>
public abstract class LayoutRule : Component
{
    /// <summary>Outer nodes go before inner ones, and on one node the fitter before the group.</summary>
    internal int Turn { get; private set; }

    internal void RefreshTurn()
    {
        Turn = this is LayoutGroup ? 1 : 0;
        for (var above = Node.Parent; above is not null; above = above.Parent)
            Turn += 2;
    }

    internal abstract void Arrange(int axis);

    protected override void OnEnable() => World.Current.Shared<Layout>().Add(this);

    protected override void OnDisable() => World.Current.Shared<Layout>().Remove(this);
}
