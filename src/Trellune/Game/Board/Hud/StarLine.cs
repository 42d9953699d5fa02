using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The bar that fills with the score. A star lights with the first hit after the marker has passed it.</summary>
public sealed class StarLine : Component
{
    public const string StarAddress = "Atlas/Icon[star]";

    private const float MoveSeconds = 0.1f;
    private const float StarSeconds = 0.3f;

    /// <summary>A star drops into its place from this size.</summary>
    private const float StarStartScale = 3;

    public int starcount;

    /// <summary>The score that fills the bar.</summary>
    public int max_total_point;

    /// <summary>The filled part.</summary>
    public required Node line;

    /// <summary>The marker at the end of the filled part.</summary>
    public required Node movingpoint;

    public required ParticleEmitter particle;

    /// <summary>The marks, whose x on the bar decides the score that each star takes.</summary>
    public required List<Node> stars;

    public required List<Image> starImgs;
    public required List<ParticleEmitter> starParticles;
    public Tween? twline;

    /// <summary>Where the filled part is heading, in canvas units from the bar's start.</summary>
    private float reached;

    // Every hit moves these on, so they are made once and restarted towards the new score.
    private ValueTween<float>? pointMove;
    private ValueTween<Vector2>? lineGrowth;

    public Node selfRt => Node;

    public void Init()
    {
        var star = AssetAddressHelper.LoadAsset<Sprite>(StarAddress);
        starImgs.ForEach(image => image.Sprite = star);
        ResetPos();
    }

    public void ResetPos()
    {
        twline?.Kill();
        movingpoint.KillTweens();
        (starcount, movingpoint.X, line.Width, reached) = (0, 0, 0, 0);
        particle.Stop();
        foreach (var image in starImgs)
        {
            image.KillTweens();
            image.Node.KillTweens();
            (image.Color, image.Node.Scale) = (Color.White.WithAlpha(0), new Vector2(StarStartScale));
        }
    }

    public void moveLine(int point)
    {
        if (point == 0 || point > max_total_point)
            return;

        if (starcount < stars.Count && movingpoint.X >= stars[starcount].X)
            LightStar(starcount++);
        var end = reached = (float)point / max_total_point * selfRt.Width;
        movingpoint.KillTweens();
        if (pointMove is null)
            pointMove = movingpoint.MoveXTo(end, MoveSeconds).WithEase(Ease.Linear);
        else
            pointMove.RestartTo(end);
        twline?.Kill(complete: true);
        var grown = line.SizeDelta with { X = end };
        twline = lineGrowth = lineGrowth?.RestartTo(grown) ?? line.ResizeTo(grown, MoveSeconds).WithEase(Ease.Linear);
    }

    /// <summary>
    /// Lights every star that the score has reached. A star waits for the hit after its mark, and at the end of a song
    /// no hit may follow: a perfect song that ends with a pair across the last mark would keep only two.
    /// </summary>
    public void LightReachedStars()
    {
        while (starcount < stars.Count && reached >= stars[starcount].X)
            LightStar(starcount++);
    }

    private void LightStar(int index)
    {
        starImgs[index].FadeTo(1, StarSeconds);
        starImgs[index].Node.ScaleTo(1, StarSeconds);
        starParticles[index].Play();
    }
}
