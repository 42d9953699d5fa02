/*
 * Checks small helpers for nodes, numbers, curves and files, mostly at the values where rounding
 * or a range limit decides the result. A TestWorld supplies the node tree, the calendar, the log
 * and a data folder. File operations return tasks that are awaited through the world, so their
 * exceptions surface in the test.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class UtilitiesTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(AnchorPresets.TopLeft, 0, 1, 0, 1)]
    [InlineData(AnchorPresets.MiddleRight, 1, 0.5f, 1, 0.5f)]
    [InlineData(AnchorPresets.BottomCenter, 0.5f, 0, 0.5f, 0)]
    [InlineData(AnchorPresets.VertStretchRight, 1, 0, 1, 1)]
    [InlineData(AnchorPresets.HorStretchTop, 0, 1, 1, 1)]
    [InlineData(AnchorPresets.StretchAll, 0, 0, 1, 1)]
    public void An_anchor_preset_is_set_and_recognised(AnchorPresets preset, float x0, float y0, float x1, float y1)
    {
        var node = new Node();

        // The preset decides the two anchor corners, and the last two arguments become the
        // position.
        node.SetAnchor(preset, 3, 4);

        Assert.Equal([new(x0, y0), new(x1, y1), new(3, 4)], new[] { node.AnchorMin, node.AnchorMax, node.Position });
        Assert.Equal(preset, node.GetAnchorPresets());
    }

    [Fact]
    public void A_child_is_found_depth_first_among_active_nodes_and_paths_name_its_ancestors()
    {
        var screen = world.Root.AddChild("Screen");
        // The inactive title is passed over. Of the other two, the one inside Card wins although
        // it lies deeper, because Card's whole branch is searched before the next child of Screen.
        screen.AddChild("Title").Active = false;
        var title = screen.AddChild("Card").AddChild("Row").AddChild("Title");
        screen.AddChild("Title");

        Assert.Same(title, screen.FindChildTransform("Title"));
        Assert.Null(screen.FindChildTransform("Icon"));
        Assert.Equal(["Screen里找不到名为Icon的子对象"], world.LogLines);
        // The first path starts below Screen. The second starts one level lower and ends in the
        // given name instead of the node's own.
        Assert.Equal("Card/Row/Title", StaticUtlis.GetSceneObjectHierarchyPath(title));
        Assert.Equal("Row/x", StaticUtlis.GetUICompentPath(title, "x"));
    }

    [Fact]
    public void Numbers_angles_and_times_hold_at_their_boundaries()
    {
        // The limit of 0.001 is itself no longer zero, on either side.
        Assert.Equal([false, true, false], new[] { 0.001f, -0.0009f, -0.001f }.Select(StaticUtlis.FloatIsZero));
        // -1e-6 + 360 rounds to 360 in a float, so the result needs another wrap to stay below
        // 360.
        Assert.Equal([270f, 0, 0], new[] { -90, 720, -1e-6f }.Select(StaticUtlis.AngleTo360));
        // 180 stays positive, 190 turns into -170, and -550 needs two full turns to reach 170.
        Assert.Equal([180f, -170, 170], new[] { 180f, 190, -550 }.Select(StaticUtlis.AngleTo180));
        Assert.Equal(-90, StaticUtlis.Vector2Angle(Vector2.UnitX, Vector2.UnitY), 3);
        Assert.True(StaticUtlis.IsInTriangle2D(new(1, 1), new(0, 0), new(0, 4), new(4, 0)));
        // The point (2, 2) lies exactly on the long side, and an edge does not count as inside.
        Assert.False(StaticUtlis.IsInTriangle2D(new(2, 2), new(0, 0), new(0, 4), new(4, 0)));
        Assert.Equal([1, 15, 500], StaticUtlis.GetGradingTime(75.5f));
        Assert.Equal(world.Calendar.Now.ToUnixTimeSeconds(), StaticUtlis.TimeStampNow());
        // With evenly spaced control points x grows evenly, so ten points give 1 to 10: the start
        // is left out and the end is included.
        Assert.Equal(
            Enumerable.Range(1, 10).Select(x => (float)x),
            GetPointPath.Instance.GetBeizerList(new(0, 0), new(5, 0), new(10, 0)).Select(p => MathF.Round(p.X, 3))
        );
    }

    [Fact]
    public void Files_are_created_appended_to_and_copied_and_failures_reach_the_caller()
    {
        var path = Path.Combine(world.DataFolder, "Download/bgm/song.mp3");
        var copy = Path.Combine(world.DataFolder, "copy.mp3");

        // The Download/bgm folders are not made beforehand, so the write has to create them. The
        // later write to the same path appends, while the second copy must leave the existing file
        // alone.
        world.Await(StaticUtlis.WriteByteToFile(path, [1, 2]));
        world.Await(StaticUtlis.CopyFileToAsync(path, copy, overWrite: false));
        world.Await(StaticUtlis.WriteByteToFile(path, [3]));
        world.Await(StaticUtlis.CopyFileToAsync(path, copy, overWrite: false));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal([1, 2], File.ReadAllBytes(copy));
        // A file stands where a folder would be needed. The kind of IOException may differ by
        // platform, so any of them is accepted.
        Assert.ThrowsAny<IOException>(() => world.Await(StaticUtlis.WriteByteToFile(path + "/below-a-file", [1])));
    }
}
