/*
 * Checks loading, sharing and releasing of assets against a small content folder written for each
 * test. The constructor writes the files and an address list, then starts a TestWorld on that
 * folder, so the list must be complete before the world is made. The tests call the static Assets
 * class and use the world to await handles, step frames and collect logged errors. Two entries are
 * faulty on purpose: one names a file that is no picture, the other a file that is not there.
 */
namespace Trellune.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly TestWorld game;

    public AssetTests()
    {
        Directory.CreateDirectory(content["addresses"]);
        File.WriteAllText(content["tile.svg"], DrawingTest.QuartersSvg);
        File.WriteAllText(content["note.txt"], "héllo");
        File.WriteAllText(content["broken.png"], "no picture");
        File.WriteAllText(
            content["addresses/test.json"],
            """
            [
              { "address": "Skin/普通", "file": "tile.svg", "labels": ["a", "b"], "border": [1, 2, 3, 4] },
              { "address": "Skin/second", "file": "tile.svg", "labels": ["b"] },
              { "address": "Skin/note", "file": "note.txt" },
              { "address": "Skins", "file": "tile.svg", "labels": ["a"] },
              { "address": "Broken", "file": "broken.png" },
              { "address": "Lost", "file": "lost.png" }
            ]
            """
        );
        game = new TestWorld(new TestOptions { ContentFolder = content.Path });
    }

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void An_asset_is_shared_until_its_last_user_releases_it()
    {
        // Counts users: the handle and the direct load make 2. The handle's two releases take off
        // just 1, the next load makes 2 again, and the two releases of the sprite reach 0, after
        // which a load gives a new object.
        var handle = Assets.LoadAsync<Sprite>("Skin/普通");
        var completions = 0;
        handle.Completed += _ => completions++;
        var sprite = Assets.Load<Sprite>("Skin/普通")!;
        // The direct load returns the sprite at once, while the handle completes later with that
        // same sprite.
        Assert.False(handle.IsDone);
        Assert.Same(sprite, game.Await(handle.Task));
        Assert.Equal((1, "普通", new SliceBorder(1, 2, 3, 4)), (completions, sprite.Name, sprite.Border));

        handle.Release();
        handle.Release();
        Assert.Same(sprite, Assets.Load<Sprite>("Skin/普通"));

        Assets.Release(sprite);
        Assets.Release(sprite);
        Assert.NotSame(sprite, Assets.Load<Sprite>("Skin/普通"));
        Assert.False(sprite.IsDestroyed);
    }

    [Theory]
    [InlineData(KeyMerge.Union, "普通 second Skins")]
    [InlineData(KeyMerge.Intersection, "普通")]
    public void Labels_merge(KeyMerge merge, string names)
    {
        // Label a has 普通 and Skins, label b has 普通 and second. The union lists 普通 once and keeps
        // the order of the address list; going label by label would put Skins before second.
        List<Sprite> each = [];
        var all = game.Await(Assets.LoadAllAsync<Sprite>(["a", "b"], merge, each.Add).Task)!;

        Assert.Equal(names, string.Join(' ', all.Select(sprite => sprite.Name)));
        Assert.Equal(all, each);
    }

    [Theory]
    [InlineData("Unknown")]
    [InlineData("Broken")]
    [InlineData("Lost")]
    [InlineData("Skin/note")]
    public void A_failed_load_gives_nothing_and_logs_the_address(string address)
    {
        // The four cases are an address not listed, a file that is no picture, a missing file, and
        // a text asked for as a sprite.
        var handle = Assets.LoadAsync<Sprite>(address);

        Assert.Null(game.Await(handle.Task));
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains(address, Assert.Single(game.Errors));
    }

    [Fact]
    public void Resources_are_found_by_path_and_folder_and_missed_quietly()
    {
        Assert.Equal("héllo", Assets.Resource<string>("Skin/note"));
        // Skins begins with the same letters but is not in the folder Skin, and the note there is
        // left out because it is no sprite.
        Assert.Equal(["普通", "second"], Assets.Resources<Sprite>("Skin").Select(sprite => sprite.Name));
        Assert.Null(Assets.Resource<Sprite>("Unknown"));
        Assert.Same(Assets.Sprite("tile.svg").Picture, Assets.Sprite("tile.svg", border: 8).Picture);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_template_is_built_under_its_parent_unless_released_first()
    {
        Assets.Register("Screen", () => new Node("Built"));
        var kept = Assets.InstantiateAsync("Screen", game.Root);
        // Building waits for the next step, so a handle released before it leaves no node behind.
        Assets.InstantiateAsync("Screen", game.Root).Release();
        Assert.Null(game.Root.Find("Built"));

        game.Step();
        Assert.Same(kept.Result, Assert.Single(game.Root.Children, child => child.Name == "Built"));

        kept.Release();
        Assert.Null(game.Root.Find("Built"));
    }

    [Fact]
    public void Pictures_are_warmed_off_the_main_thread_once_there_is_a_display()
    {
        Renderer.Current.DisplayScale = 1;
        var picture = Assets.Sprite("tile.svg").Picture;

        // Nothing steps the world here, so the pixels have to arrive from another thread.
        Assert.True(SpinWait.SpinUntil(() => picture.HasPixels, TimeSpan.FromSeconds(60)));
    }
}
