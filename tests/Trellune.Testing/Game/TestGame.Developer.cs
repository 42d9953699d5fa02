namespace Trellune.Testing;

public sealed partial class TestGame
{
    public static readonly Rect DeveloperCorner = new(0, 0, 40, 40);

    /// <summary>Taps the middle of an area given from the screen's top left corner, and waits after each tap.</summary>
    public void TapOverlay(Rect area, int times = 1, double wait = 0.1)
    {
        for (var i = 0; i < times; i++)
        {
            Tap((area.Center - Root.Size / 2) * new Vector2(1, -1));
            Run(wait);
        }
    }

    public void OpenDeveloperOverlay() => TapOverlay(DeveloperCorner, DeveloperSettings.Current.OverlayPresses + 1);

    public static TestOptions BetaBuild(TestOptions? options = null) =>
        (options ?? new()) with
        {
            EditSettings = all => all["VelkorHostTool_AppConfig"]!["BUILD_TYPE"] = "Beta",
        };
}
