namespace Trellune.Foundation;

/// <summary>Measures the frame rate, which the play analytics carry.</summary>
public sealed partial class ShowFPS : Component, IUpdate
{
    /// <summary>Seconds over which frames are counted.</summary>
    public float fpsByDeltatime = 1;

    /// <summary>The last measure, to one decimal.</summary>
    public float realtimeFPS;

    /// <summary>The game screen wants a measure.</summary>
    public bool isCount;

    private float passedTime;
    private int frameCount;

    public static ShowFPS Instance => RunValue<ShowFPS>.Value!;

    public void Update()
    {
        if (isshow || isCount)
            GetFPS();
        FollowPattern();
    }

    public void GetFPS()
    {
        frameCount++;
        passedTime += Time.Delta;
        if (passedTime < fpsByDeltatime)
            return;
        realtimeFPS = (float)Math.Round(frameCount / passedTime, 1);
        (frameCount, passedTime) = (0, 0);
    }

    protected override void OnCreate()
    {
        RunValue<ShowFPS>.Value = this;
        ReadPattern();
    }
}
