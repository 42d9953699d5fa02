namespace Trellune.Sdk;

public sealed partial class NuvControl
{
    private const string Inters = "inters";
    private const string NativeInters = "nativeInters";
    private const string IntersVideo = "intersVideo";
    private const string IncentiveVideo = "incentiveVideo";
    private const string SplashAdvert = "splashAdvert";

    /// <summary>Requests that pass before the first is shown.</summary>
    public int interstStartNum;

    /// <summary>Only every so-manyth request is shown; 0 shows all.</summary>
    public int interstIntervalNum;

    /// <summary>Seconds between two.</summary>
    public int interstIntervalTime;

    /// <summary>The kind is drawn by the weights below.</summary>
    public bool interstEnableSwitch;
    public int intersRatio;
    public int nativeIntersRatio;
    public int intersVideoRatio;
    public int incentiveVideoRatio;
    public int splashAdvertRatio;

    /// <summary>A show comes from <see cref="ejectionTime"/> to <see cref="ejectionEndTime"/> milliseconds late.</summary>
    public bool delayedSwitch;
    public int ejectionTime;
    public int ejectionEndTime;

    /// <summary>Only every so-manyth request draws a fresh delay.</summary>
    public int ejectionInterval;

    /// <summary>Requests so far.</summary>
    public int InStartNum;

    /// <summary>The delay that was drawn last, in seconds.</summary>
    public float delayedtime;
    public long Inlasttime;

    /// <summary>The kind that was drawn last.</summary>
    public string interstFalg = Inters;

    public string getInterstControl()
    {
        var kind = interstEnableSwitch ? DrawKind() : Inters;
        Trace($"{interstEnableSwitch}=={kind}");
        return kind;
    }

    /// <summary>Draws the kind of the next interstitial and tells whether one of that kind is ready.</summary>
    public bool getIntersFlag()
    {
        interstFalg = getInterstControl();
        var ready = interstFalg switch
        {
            NativeInters => getNativeIntersFlag(),
            IntersVideo => getIntersVideoFlag(),
            IncentiveVideo => getHiddenVideoFlag(),
            SplashAdvert => true,
            _ => Unit(NuvAdType.Interst)?.isLoad() == true,
        };
        Trace(ready);
        return ready;
    }

    public void showInterst()
    {
        Trace(interstFalg);
        if (InStartNum >= interstStartNum && IsTurn(interstIntervalNum) && HasRested(Inlasttime, interstIntervalTime))
        {
            Trace("Success:" + interstFalg);
            Inlasttime = getTimeLong();
            if (delayedSwitch && ejectionEndTime != 0 && (interstIntervalNum == 0 || IsTurn(ejectionInterval)))
                delayedtime = Dice.Range(ejectionTime, ejectionEndTime) / (float)TimeSpan.MillisecondsPerSecond;
            HttpRequest.Instance.setDelayTime(delayedtime, count: 1, ShowDrawnKind);
        }
        InStartNum++;
    }

    private bool IsTurn(int interval) => interval == 0 || InStartNum % interval == 0;

    private string DrawKind()
    {
        List<(string Name, int Weight)> kinds =
        [
            (Inters, intersRatio),
            (NativeInters, nativeIntersRatio),
            (IntersVideo, intersVideoRatio),
            (IncentiveVideo, incentiveVideoRatio),
            (SplashAdvert, splashAdvertRatio),
        ];
        kinds.RemoveAll(kind => kind.Weight < 1);

        // A draw equal to a weight still counts for that kind, so the first gains one draw and the last loses one.
        var draw = Dice.Source.NextInt64(kinds.Sum(kind => (long)kind.Weight));
        foreach (var (name, weight) in kinds)
        {
            if (draw <= weight)
                return name;
            draw -= weight;
        }
        return Inters;
    }

    private void ShowDrawnKind()
    {
        switch (interstFalg)
        {
            case Inters:
                Unit(NuvAdType.Interst)?.show();
                break;
            case NativeInters:
                showNativeInters();
                break;
            case IntersVideo:
                showIntersVideo();
                break;
            case IncentiveVideo:
                Unit(NuvAdType.HiddenVideo)?.show();
                break;
        }
    }

    private void Take(AdIntersControl pace, AdCombineControl weights, AdCombineDelayed delay)
    {
        interstStartNum = pace.startNum;
        interstIntervalNum = pace.intervalNum;
        interstIntervalTime = pace.intervalTime;

        interstEnableSwitch = weights.enableSwitch;
        intersRatio = weights.intersRatio;
        nativeIntersRatio = weights.nativeIntersRatio;
        intersVideoRatio = weights.intersVideoRatio;
        incentiveVideoRatio = weights.incentiveVideoRatio;
        splashAdvertRatio = weights.splashAdvertRatio;

        delayedSwitch = delay.delayedSwitch;
        ejectionTime = delay.ejectionTime;
        ejectionInterval = delay.ejectionInterval;
        ejectionEndTime = delay.ejectionEndTime;
    }
}
