namespace Trellune.Foundation;

public sealed partial class CoinFlyEffect
{
    private const int RefillCount = 8;

    /// <summary>Builds one icon: a node with an image and a trail.</summary>
    public required Func<Node> CoinTemplate;

    /// <summary>The idle icons, whose images are switched off.</summary>
    private readonly Queue<Image> queue = [];
    private (Color Color, Vector2 Scale) templateLook;

    /// <summary>Moves the icons of a burst under another node, leaving them where they are on the screen.</summary>
    public void SetParents(CoinFlyEffectInfo[] infos, Node target)
    {
        foreach (var info in infos)
            info.coin.Node.SetParent(target, keepWorldPosition: true);
    }

    /// <summary>A child that shows or hides a set of icons together and lets pointers through.</summary>
    public CanvasGroup CreateCanvasGroup(string canvasName, bool isShow)
    {
        var group = Node.AddChild(canvasName).Add(new CanvasGroup { Alpha = isShow ? 1 : 0 });
        group.SetInput(false);
        return group;
    }

    protected override void OnCreate() => Refill();

    private void Refill()
    {
        for (var i = 0; i < RefillCount; i++)
        {
            var coin = Node.AddChild(CoinTemplate()).Require<Image>();
            templateLook = (coin.Color, coin.Node.Scale);
            coin.Node.Scale = Vector2.One;
            Recycle(coin);
        }
    }

    private Image GetCoin(Vector2 pos, bool setLocal)
    {
        if (queue.Count == 0)
            Refill();
        var coin = queue.Dequeue();
        coin.Enabled = true;
        coin.Node.WorldPosition = setLocal ? Node.ToWorld(pos) : pos;
        coin.Node.Scale = Vector2.One;
        coin.Node.Get<Trail>()?.Clear();
        return coin;
    }

    private void Recycle(Image coin)
    {
        // An icon that was lent to another node comes home, or it would go with that node.
        if (coin.Node.Parent != Node)
            coin.Node.SetParent(Node, keepWorldPosition: true);
        coin.Enabled = false;
        queue.Enqueue(coin);
    }
}
