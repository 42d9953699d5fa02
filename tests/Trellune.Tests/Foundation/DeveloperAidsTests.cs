/*
 * Checks the aids for developers and testers: the overlay with its frame rate and skip button, the
 * log viewer, and two managers of panels. Most tests run a whole game and judge by the labels in
 * view, which Shows matches by how their text begins. The overlay and the log viewer open after a
 * quick series of taps, so those tests also control the time between taps. The panel tests need no
 * game and use a plain test world.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class DeveloperAidsTests
{
    /// <summary>
    /// Seven presses open the overlay and six don't. A press outside the corner is accepted as the
    /// first of the seven, but in the middle it breaks the series, as does a pause of a second.
    /// </summary>
    [Theory]
    [InlineData("ccccccc", true)]
    [InlineData("cccccc", false)]
    [InlineData("occcccc", true)]
    [InlineData("ccccocccc", false)]
    [InlineData("cccc-cccc", false)]
    public void Quick_presses_in_the_corner_open_the_overlay(string presses, bool opens)
    {
        using var game = TestGame.Bare();

        // "c" is in the corner, "o" below it and "-" a pause.
        foreach (var press in presses)
            if (press == '-')
                game.Run(1);
            else
                game.TapOverlay(TestGame.DeveloperCorner with { Y = press == 'o' ? 200 : 0 });

        Assert.Equal(opens, Shows(game, "当前地区"));
    }

    [Fact]
    public void The_overlay_measures_skips_nothing_without_a_song_and_hides()
    {
        using var game = TestGame.Bare();
        game.OpenDeveloperOverlay();
        // Just over a second, so that a first measurement is complete before the label is read.
        game.Run(1.1);
        Assert.True(Shows(game, "常时统计60"));
        var logged = game.LogLines.Count;
        game.Run(0.1);
        // A further tenth of a second adds no line, so the open overlay doesn't write to the log
        // on every frame.
        Assert.Equal(logged, game.LogLines.Count);

        // No song is being played, so the skip button must not open a result, which the empty list
        // of views confirms below.
        game.TapOverlay(ShowFPS.BtnRect);
        game.TapOverlay(ShowFPS.HideRect);

        Assert.Empty(ViewManager.OpenViews);
        Assert.False(Shows(game, "常时统计"));
    }

    [Theory]
    [InlineData(237, 59.2f)]
    [InlineData(239, 59.8f)]
    public void The_frame_rate_is_measured_to_one_decimal_with_halves_to_the_even_neighbour(int frames, float measured)
    {
        using var game = TestGame.Bare();
        var meter = ShowFPS.Instance;
        (meter.fpsByDeltatime, meter.isCount) = (4, true);

        // Four seconds in all, in lengths that add up without rounding.
        for (var i = 1; i < frames; i++)
            game.Step(1.0 / 64);
        // The last frame fills up the four seconds. With 237 frames, 236 / 64 = 3.6875 s have
        // passed and this one lasts 0.3125 s. Then 237 / 4 = 59.25 becomes 59.2 and 239 / 4 =
        // 59.75 becomes 59.8, both halves going to the even digit. Sixty-fourths are exact in
        // binary, so no rounding error tips a half.
        game.Step(4 - (frames - 1) / 64.0);

        Assert.Equal(measured, meter.realtimeFPS);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void The_skip_button_leads_to_the_result_and_leaves_nothing_of_the_song(double secondsPlayed)
    {
        using var game = TestGame.Returning();
        game.OpenDeveloperOverlay();
        // Zero leaves out the start, so that the button is also tried before play has begun.
        if (secondsPlayed > 0)
            game.StartPlay();
        game.Run(secondsPlayed);

        game.TapOverlay(ShowFPS.BtnRect);
        game.WaitForResultButtons();

        Assert.Equal(2, CurrencyManager.Instance.StarNum);
        Assert.Empty(ViewManager.OpenViews.Intersect([ViewNames.Game, ViewNames.Prepare, ViewNames.Tutorial]));
    }

    [Fact]
    public void Only_a_build_before_release_has_the_log_viewer()
    {
        using var game = TestGame.Bare();
        Assert.False(Shows(game, "看Log"));
    }

    [Fact]
    public void A_quick_series_opens_the_log_which_follows_its_end_until_scrolled_back()
    {
        using var game = TestGame.Bare(TestGame.BetaBuild());
        // The viewer is in the world from the start of a beta build and is merely not shown yet.
        var viewer = game.World.Find<LogViewer>()!;
        for (var i = 0; i < 2 * LogViewer.MostLines; i++)
            Log.Info($"<b>line</b> {i}");

        // Four taps more than a second apart are too slow to count as a series. The two seconds
        // after them keep the last one from joining the three quick taps that do open the log.
        game.TapOverlay(MyReporterLauncher.ButtonArea, times: 4, wait: 1.1);
        Assert.False(viewer.IsShown);
        game.Run(2);
        game.TapOverlay(MyReporterLauncher.ButtonArea, times: 3);
        Log.Error("newest");
        game.Run(0.1);
        Assert.True(Shows(game, "newest") && !Shows(game, "看Log"));
        // Twice as many lines were logged as the viewer keeps, so the older ones must have been
        // dropped.
        Assert.Equal(LogViewer.MostLines, viewer.scroll.Content.Children.Count);
        Assert.Equal(0, viewer.scroll.VerticalPosition, tolerance: 0.001);

        // Dragging away from the end stops the following: a later line must leave the content
        // where the reader has it.
        game.Drag(Vector2.Zero, new Vector2(0, -600));
        var readingAt = viewer.scroll.Content.Position;
        Log.Info("later");
        game.Run(0.1);
        Assert.Equal(readingAt, viewer.scroll.Content.Position);

        game.Tap(viewer.close);
        Assert.False(viewer.IsShown);
    }

    [Fact]
    public void A_panel_reopened_while_it_closes_keeps_its_input()
    {
        using var world = new TestWorld();
        var node = new Node();
        node.AddChild("LoadHallPanel");
        node.AddChild("NetErrPanel");
        var panels = world.Root.AddChild(node).Add<UIManager>();
        var group = panels.neterr!.myGroup;

        panels.OpenPanel("NetErr");
        panels.CloseOldPanel(panels.neterr);
        // Stops partway through the closing. The 0.3 s after the reopening outlast the rest of it,
        // so a closing that was still running would have switched the input off by then.
        world.Run(0.1);
        // Spelled unlike the first call on purpose: a panel is found whatever the case of its
        // name.
        panels.OpenPanel("neterr");
        world.Run(0.3);
        Assert.Equal((1, true, 0), (group.Alpha, group.Interactable, panels.loadhall!.myGroup.Alpha));

        panels.CloseOldPanel(panels.neterr);
        world.Run(0.3);
        Assert.Equal((0, false), (group.Alpha, group.BlocksRaycasts));
    }

    [Fact]
    public void The_panel_manager_holds_the_templates_of_its_folder()
    {
        using var world = new TestWorld();
        Assets.Register("UIPanel/Help", () => new Node());

        PanelManager.Instance.Init();
        PanelManager.Instance.CloseAllPanel();

        // The template is registered under the folder's address but found by its bare name, and it
        // is there although it is inactive.
        Assert.False(PanelManager.Instance.Node.Find("Help")!.Active);
    }

    /// <summary>
    /// Comparing only the beginning lets a caller name a caption without the value that follows it.
    /// </summary>
    private static bool Shows(TestGame game, string text) =>
        game.VisibleLabels().Any(label => label.Text.StartsWith(text));
}
