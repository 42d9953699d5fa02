namespace Trellune.Foundation;

/// <summary>Makes its node as wide as a row of plain children, once these have been laid out.</summary>
public sealed class SizeFitter : Component
{
    private const float RowHeight = 100;

    /// <summary>Whether it has measured yet.</summary>
    public bool ifUse;

    protected override void OnEnable() => StartRoutine(Fit());

    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));

    private IEnumerator<Wait> Fit()
    {
        yield return Wait.EndOfFrame;
        ifUse = true;
        Node.Size = new Vector2(Below(Node).Take(Node.Children.Count).Sum(node => node.Width), RowHeight);
    }
}
