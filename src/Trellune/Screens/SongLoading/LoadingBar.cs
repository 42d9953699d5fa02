namespace Trellune.Screens;

/// <summary>The bar of a loading screen: its width is the progress, which a label repeats in percent.</summary>
public static class LoadingBar
{
    public const float FullWidth = 362;
    public const float Height = 20;

    /// <summary>60 %, where the bar waits until everything has arrived.</summary>
    public const float WaitingWidth = 217.2f;

    public static Tween Grow(Node bar, Label percentage, float width, float seconds) =>
        bar.ResizeTo(new Vector2(width, Height), seconds)
            .OnUpdate(() => percentage.Text = $"{MathF.Round(bar.Width / FullWidth * 100)}%");
}
