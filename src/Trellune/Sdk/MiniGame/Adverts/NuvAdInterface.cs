namespace Trellune.Sdk;

/// <summary>
/// One kind of advert on a mini-game platform. It keeps an advert loaded, taking its ids in turn; the platform's
/// subclass does the loading and showing and reports back through the <c>On…</c> calls.
/// </summary>
public abstract class NuvAdInterface
{
    public const string TAG = "TAVSDK-Mini-AD:";

    private const float ReloadSeconds = 5;
    private const int MostFailuresInARow = 10;
    private const int Forever = -1;

    public NuvAdIds ids = new();
    public bool isload;
    public bool isShow;

    /// <summary>The id that was loaded last.</summary>
    public string adid = "";

    /// <summary>The position of the next id.</summary>
    public int nextnum;

    /// <summary>Loads that failed in a row.</summary>
    public int failnum;
    public int adtype;

    public virtual void OnLoad(bool loads, string msg)
    {
        isload = loads;
        failnum = loads ? 0 : failnum + 1;
    }

    public virtual void OnShow(bool show, string msg)
    {
        isShow = show;
        failnum = 0;
    }

    public virtual void OnClose()
    {
        (failnum, isload, isShow) = (0, false, false);
        loadAD(adtype);
    }

    public virtual void OnClick() { }

    public virtual bool isLoad() => isload;

    public abstract void load(string adid);

    public virtual void show() { }

    public virtual void show(string msg) { }

    public virtual void show(float posx, float posy) { }

    public abstract void hide();

    public void Init(int type)
    {
        adtype = type;
        ids = NuvControl.Instance.ids;
        loadAD(type);
        HttpRequest.Instance.setDelayTime(ReloadSeconds, Forever, () => loadAD(type));
    }

    public void loadAD(int type)
    {
        if (isload || failnum >= MostFailuresInARow)
            return;
        if (ids.Of(type) is { Length: > 0 } list)
        {
            // Hidden and rewarded videos share their ids, and start on different ones.
            var position = type == NuvAdType.HiddenVideo ? nextnum + 1 : nextnum;
            load(adid = list[position % list.Length]);
        }
        nextnum++;
    }

    /// <summary>Relays an event to the bridge and the analytics. Status and type are those of <see cref="AdParams"/>.</summary>
    public void AdCallback(string id, int adStatus, int adType)
    {
        var report = new AdParams
        {
            platform = "weixin",
            adCode = id,
            adSource = Extension.TextOf(adType),
            adType = adType,
            adStatus = adStatus,
        };
        if (adType == AdParams.AD_TYPE_BANNER && adStatus == AdParams.AD_CLOSE)
            NuvControl.Instance.bannerCloseNum++;

        var bridge = TavSDKManager._tavSDKInterface;
        if (adType == AdParams.AD_TYPE_NATIVE_LUCENCY)
            bridge.OnNativeLucencyResult?.Invoke(report);
        else
            bridge.ReportAd(report);
        AnalyticsManager.Instance.TrackAdEvent(report);
    }

    public void RewardCallBack(string code) => TavSDKManager._tavSDKInterface.OnRewardVideo?.Invoke(code);
}
