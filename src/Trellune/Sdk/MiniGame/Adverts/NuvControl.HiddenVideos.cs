namespace Trellune.Sdk;

// Hidden videos are rewarded videos that the game shows unasked.
public sealed partial class NuvControl
{
    public bool videoEnableSwitch;
    public int videoStartNum;

    /// <summary>The most that a run shows; 0 sets no limit.</summary>
    public int videolimitNum;

    /// <summary>Seconds between two.</summary>
    public int videoIntervalTime;

    /// <summary>Requests so far.</summary>
    public int VdStartNum;

    /// <summary>Videos shown so far.</summary>
    public int VdCount;
    public long Vdlasttime;

    public void showHiddenVideo()
    {
        Trace(videoEnableSwitch);
        var withinLimit = videolimitNum == 0 || VdCount < videolimitNum;
        if (videoSwitch && videoEnableSwitch && withinLimit && HasRested(Vdlasttime, videoIntervalTime))
        {
            Trace("Success:" + videoEnableSwitch);
            Unit(NuvAdType.HiddenVideo)?.show();
            VdCount++;
            Vdlasttime = getTimeLong();
        }
        VdStartNum++;
    }

    private void Take(AdIncentiveVideoControl video)
    {
        videoEnableSwitch = video.enableSwitch;
        videoStartNum = video.startNum;
        videolimitNum = video.limitNum;
        videoIntervalTime = video.intervalTime;
    }
}
