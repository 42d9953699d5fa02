using System.Globalization;
using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The song's score, and the evaluation of the last hit. Times are seconds.</summary>
public sealed class PointCount : Component
{
    public const string Perfect = "perfect";
    public const string Great = "great";
    public const string Miss = "miss";

    private const float Beat = 0.2f;
    private const float HalfBeat = 0.1f;
    private const float EvaluationStays = 1;
    private const float StartScale = 0.8f;
    private const float PeakScale = 1.1f;
    private const float LightAlpha = 0.6f;

    /// <summary>Canvas units.</summary>
    private const float LightTravel = 500;

    public required Label text;
    public int point;
    public required Image evaluationImg;

    /// <summary>The lights of a "perfect".</summary>
    public required Image backLight,
        leftLight,
        rightLight;

    public required CanvasGroup EvaluationCanvasGroup;
    public required ParticleEmitter perfectParticle;

    public Sprite? perfect,
        great,
        miss;

    public int fontSize = 103;

    /// <summary>What a pulse adds to the font size.</summary>
    public int extraFontSize = 20;

    /// <summary>The evaluation's animation.</summary>
    public Tween? sq;

    /// <summary>The score's pulse.</summary>
    public Tween? textsq;

    private AnimationClip pop = null!;
    private AnimationClip popWithLights = null!;

    // Every hit plays these, so they are made once and restarted.
    private Tween playPop = null!;
    private Tween playPopWithLights = null!;
    private Tween pulse = null!;
    private Tween grow = null!;
    private Tween shrink = null!;

    public Node evaluation => EvaluationCanvasGroup.Node;

    public void Init()
    {
        var variant = GameManager.Instance.specialChannel ? "_cn" : "";
        (perfect, great, miss) = (Load(Perfect), Load(Great), Load(Miss));
        BuildAnimations();

        Sprite? Load(string name) =>
            AssetAddressHelper.LoadAsset<Sprite>($"Atlas/MainGame[level_text_{name}{variant}]");
    }

    public void ResetGame()
    {
        sq?.Kill(complete: true);
        textsq?.Kill();
        (point, text.Text, text.FontSize, text.Node.Scale) = (0, "", fontSize, Vector2.One);
        EvaluationCanvasGroup.Alpha = 0;
    }

    /// <summary>Scores a hit and shows its evaluation.</summary>
    public void addPoint(int p, string str)
    {
        EffectChange(str);
        Add(p);
        Replay(ref textsq, pulse);
    }

    /// <summary>Scores a hold's tick. The score stays enlarged until <see cref="endLongPoint"/>.</summary>
    public void addLongPoint(int p)
    {
        Add(p);
        Replay(ref textsq, grow);
    }

    public void endLongPoint()
    {
        Replay(ref textsq, shrink);
    }

    /// <summary>Sets the score without showing it.</summary>
    public void SetPoint(int newpoint) => point = newpoint;

    public void EffectChange(string str)
    {
        var clip = str == Perfect ? popWithLights : pop;
        sq?.Kill(complete: true);
        clip.Sample(0);
        Replay(ref sq, clip == pop ? playPop : playPopWithLights);

        if (str == Perfect)
        {
            ShowPicture(perfect);
            perfectParticle.Play();
        }
        else if (str is Great or Miss)
        {
            ShowPicture(str == Great ? great : miss);
            perfectParticle.Stop();
        }
    }

    /// <summary>The evaluation's keyframes are made once, since every hit plays them.</summary>
    private void BuildAnimations()
    {
        const Ease ease = Ease.OutQuad;
        const float fadesAt = 2 * Beat + EvaluationStays;
        pop = new AnimationClip("Pop")
            .Fade(EvaluationCanvasGroup, (0, 0), (HalfBeat, 1, ease), (fadesAt, 1), (fadesAt + Beat, 0, ease))
            .Scale(evaluation, (0, StartScale), (Beat, PeakScale, ease), (2 * Beat, 1, ease));

        popWithLights = pop.Copy().Fade(backLight, (0, 0), (Beat, LightAlpha, ease), (2 * Beat, 0, ease));
        foreach (var (light, endX) in new[] { (leftLight, -LightTravel), (rightLight, LightTravel) })
            popWithLights
                .Fade(light, (0, 0), (Beat, LightAlpha, ease), (Beat + HalfBeat, 0, ease))
                .MoveX(light.Node, (HalfBeat, 0), (HalfBeat + 2 * Beat, endX, ease));

        playPop = Made(Tween.Between(this, 0, pop.Length, pop.Length, pop.Sample).WithEase(Ease.Linear));
        playPopWithLights = Made(
            Tween
                .Between(this, 0, popWithLights.Length, popWithLights.Length, popWithLights.Sample)
                .WithEase(Ease.Linear)
        );
        pulse = Made(
            Tween.Sequence().Append(SizeText(fontSize + extraFontSize, Beat)).Append(SizeText(fontSize, Beat))
        );
        grow = Made(SizeText(fontSize + extraFontSize, HalfBeat));
        shrink = Made(SizeText(fontSize, HalfBeat));

        static Tween Made(Tween tween)
        {
            tween.Kill();
            return tween;
        }
    }

    /// <summary>Ends what <paramref name="playing"/> plays, and plays <paramref name="next"/> from its start.</summary>
    private static void Replay(ref Tween? playing, Tween next)
    {
        playing?.Kill(complete: true);
        next.Restart();
        playing = next;
    }

    private void Add(int points)
    {
        point += points;
        if (GameManager.Instance.pvpMode)
            MainGameView.Instance.SelfStatus.point = point;
        else
            MainGameView.Instance.starLine.moveLine(point);
        text.Text = point.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPicture(Sprite? picture)
    {
        evaluationImg.Sprite = picture;
        evaluationImg.SetNativeSize();
    }

    // The label grows by its scale, so that its text is laid out and drawn once per score; in steps of a whole
    // font size, so that the digits come from the glyph cache instead of being drawn anew in every frame.
    private Tween SizeText(int size, float seconds) =>
        Tween.Of(
            this,
            static owner => ((PointCount)owner!).text.Node.Scale.X * ((PointCount)owner!).fontSize,
            static (owner, value) =>
            {
                var count = (PointCount)owner!;
                count.text.Node.Scale = new Vector2(MathF.Round(value) / count.fontSize);
            },
            size,
            seconds
        );
}
