namespace Trellune.Foundation;

/// <summary>A row of bars that dance to the music's spectrum, or leap when told to.</summary>
public sealed class AudioVisualization2D : Component, IUpdate
{
    private const float TrebleFrom = 0.75f;
    private const float TrebleBoost = 5;
    private const float TallLeapChance = 0.3f;
    private const float TallLeapAtLeast = 0.5f;
    private const float HighestLeap = 0.8f;
    private const float LeapHoldSeconds = 0.1f;
    private const float LeapFallSeconds = 0.25f;

    /// <summary>A bar's width.</summary>
    public float initWidth;

    /// <summary>A bar's full height.</summary>
    public float initHeight;

    /// <summary>The gain of the spectrum.</summary>
    public float LerpNum = 50;

    /// <summary>The music unless set.</summary>
    public AudioSource? _audio;

    /// <summary>The number of frequency bands: a power of two.</summary>
    public int _sampleLenght = 64;

    /// <summary>The bars from low to high; all images below the node unless set.</summary>
    public List<Image> _uiList = [];

    /// <summary>How fast a bar follows its band, per second.</summary>
    public float UpLerp = 12;

    /// <summary>Whether the bars follow the spectrum.</summary>
    public bool isPlay;

    private float[] _samples = [];
    private float[] leaps = [];
    private Tween? burst;

    /// <summary>Finds the source and the bars that the template did not name.</summary>
    public void StartInit()
    {
        _audio ??= SoundManager.Instance._audioSource;
        _samples = new float[_sampleLenght];
        if (_uiList.Count == 0)
            _uiList = [.. Node.Children.SelectMany(child => child.GetAllInChildren<Image>())];
        leaps = new float[_uiList.Count];
    }

    /// <summary>Every bar leaps to a random height and falls back.</summary>
    public void GetNow()
    {
        burst?.Kill(complete: true);
        for (var i = 0; i < leaps.Length; i++)
            leaps[i] = Dice.Range(Dice.Value > 1 - TallLeapChance ? TallLeapAtLeast : 0, HighestLeap);
        ShowLeaps(1);
        // One tween for all bars, since this runs on every hit of a climax.
        burst = Tween.Between(this, 1, 0, LeapFallSeconds, ShowLeaps).WithDelay(LeapHoldSeconds);
    }

    /// <summary>Empties the bars, which must be filled images for it to show.</summary>
    public void Mute()
    {
        foreach (var bar in _uiList)
            bar.FillAmount = 0;
    }

    void IUpdate.Update()
    {
        if (!isPlay || _audio is null || initHeight <= 0)
            return;
        _audio.GetSpectrum(_samples);
        var follow = Math.Clamp(Time.Delta * UpLerp, 0, 1);
        for (var i = 0; i < Math.Min(_uiList.Count, _samples.Length); i++)
            SetHeight(_uiList[i], float.Lerp(_uiList[i].Node.Height / initHeight, Level(i), follow));
    }

    protected override void OnCreate() => StartInit();

    /// <summary>A band's strength as a share of the full height. The gain peaks in the middle of the row.</summary>
    private float Level(int bar)
    {
        var count = _uiList.Count;
        var fromEdge = bar < count / 2 ? bar : count - bar - 1;
        var gain = fromEdge * fromEdge / 2f + (fromEdge + 1f) / count * LerpNum / 4;
        var level = Math.Clamp(gain * _samples[bar], 0, 1);
        return bar > count * TrebleFrom ? level * TrebleBoost : level;
    }

    private void ShowLeaps(float share)
    {
        for (var i = 0; i < leaps.Length; i++)
            SetHeight(_uiList[i], leaps[i] * share);
    }

    private void SetHeight(Image bar, float share) => bar.Node.SizeDelta = new Vector2(initWidth, initHeight * share);
}
