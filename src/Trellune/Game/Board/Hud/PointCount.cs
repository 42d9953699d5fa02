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
        (point, text.Text, text.FontSize) = (0, "", fontSize);
        EvaluationCanvasGroup.Alpha = 0;
    }

    /// <summary>Scores a hit and shows its evaluation.</summary>
    public void addPoint(int p, string str)
    {
        EffectChange(str);
        Add(p);
        textsq?.Kill(complete: true);
        textsq = Tween.Sequence().Append(SizeText(fontSize + extraFontSize, Beat)).Append(SizeText(fontSize, Beat));
    }

    /// <summary>Scores a hold's tick. The score stays enlarged until <see cref="endLongPoint"/>.</summary>
    public void addLongPoint(int p)
    {
        Add(p);
        textsq?.Kill(complete: true);
        textsq = SizeText(fontSize + extraFontSize, HalfBeat);
    }

    public void endLongPoint()
    {
        textsq?.Kill(complete: true);
        textsq = SizeText(fontSize, HalfBeat);
    }

    /// <summary>Sets the score without showing it.</summary>
    public void SetPoint(int newpoint) => point = newpoint;

    public void EffectChange(string str)
    {
        sq?.Kill(complete: true);
        var clip = str == Perfect ? popWithLights : pop;
        sq = Tween.Between(this, 0, clip.Length, clip.Length, clip.Sample).From(0).WithEase(Ease.Linear);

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

    // Whole sizes only, so that the digits come from the glyph cache instead of being drawn anew in every frame.
    private Tween SizeText(int size, float seconds) =>
        Tween.Of(
            text,
            static label => ((Label)label!).FontSize,
            static (label, value) => ((Label)label!).FontSize = MathF.Round(value),
            size,
            seconds
        );
}
