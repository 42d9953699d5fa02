namespace Trellune.Foundation;

/// <summary>Takes one blurred picture of the screen on request, so that a blurred ground costs nothing per frame.</summary>
public sealed class BlurManager : Singleton<BlurManager>
{
    /// <summary>The first wake lets the frame settle, the second delivers, the third switches the pass off.</summary>
    private const int Wakes = 3;

    private int frameCount;
    private bool isClose;
    private Action<Picture>? blurBackgroundCallBack;
    private Canvas? below;

    /// <summary>The latest picture. The next one destroys it.</summary>
    public Picture? blurBackgroundRT { get; private set; }

    /// <summary>Asks for a picture. A request made while another waits takes its place.</summary>
    /// <param name="below">Leaves out this canvas and all in front of it.</param>
    public void GrabCurrentBlurBackground(Action<Picture>? onGrabFinish, Canvas? below = null)
    {
        (blurBackgroundCallBack, this.below) = (onGrabFinish, below);
        (isClose, frameCount) = (false, -1);
        FrameAssist.Instance?.StartRoutine(WaitForPicture());
    }

    private IEnumerator<Wait> WaitForPicture()
    {
        UIGrabPassFeature.Instance.SetEnable(true);
        for (var wake = 0; wake < Wakes; wake++)
        {
            yield return Wait.UnscaledSeconds(Time.FixedStep);
            Step();
        }
    }

    private void Step()
    {
        if (frameCount <= 0)
        {
            if (frameCount++ == 0)
                Deliver();
        }
        else if (!isClose)
        {
            (isClose, blurBackgroundCallBack) = (true, null);
            UIGrabPassFeature.Instance.SetEnable(false);
        }
    }

    private void Deliver()
    {
        if (UIGrabPassFeature.Instance.Grab(below?.SortingOrder ?? int.MaxValue) is not { } picture)
            return;
        blurBackgroundRT?.Destroy();
        blurBackgroundRT = picture;
        blurBackgroundCallBack?.Invoke(picture);
    }
}
