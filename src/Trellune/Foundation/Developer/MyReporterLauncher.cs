namespace Trellune.Foundation;

/// <summary>A button that opens the log viewer after a series of quick presses.</summary>
public sealed class MyReporterLauncher : Component, IOverlay
{
    public required LogViewer reporter;

    private int hitCount;

    /// <summary>When the series began.</summary>
    private DateTime time;

    public static Rect ButtonArea => new(World.Current.Root.Width / 2, 30, 200, 50);

    public void OnOverlay(Overlay overlay)
    {
        if (reporter.IsShown || !overlay.Button(ButtonArea, "看Log"))
            return;

        var series = DeveloperSettings.Current;
        if (hitCount == 0 || (Time.LocalNow - time).TotalSeconds >= series.LogSeconds)
        {
            (time, hitCount) = (Time.LocalNow, 1);
        }
        else if (++hitCount >= series.LogPresses)
        {
            reporter.Show();
            hitCount = 0;
        }
    }
}
