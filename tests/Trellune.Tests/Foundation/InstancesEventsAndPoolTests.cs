/*
 * Checks the shared services that outlive a single object: instances made on first use, the event
 * centre and the object pool. They are reached through static members, so every test has its own
 * TestWorld, and Restart stands for the next run of the game. Two small private classes serve as
 * the persistent and the scene-bound kind of instance. Errors logged by the world are compared in
 * full, so an extra report fails a test as well.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class InstancesEventsAndPoolTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_persistent_instance_is_made_once_is_gone_after_its_end_and_is_new_in_the_next_run()
    {
        var first = Lasting.Instance;
        Assert.Same(first, Lasting.Instance);
        // The instance is already reachable while its own OnCreate runs.
        Assert.Same(first, first.SeenOnCreate);

        first.Node.Destroy();
        // Once destroyed, the instance is not made anew on the next access. Only a restart allows
        // that.
        Assert.Null(Lasting.Instance);
        Assert.Null(world.World.Find<Lasting>());

        world.Restart();
        Assert.Equal("Lasting", Lasting.Instance?.Node.Name);
    }

    [Fact]
    public void Of_two_persistent_copies_the_first_serves_also_after_the_other_is_destroyed()
    {
        var first = world.Root.AddChild().Add<ObjectPool>();
        var second = world.Root.AddChild().Add<ObjectPool>();

        Assert.Same(first, ObjectPool.Instance);
        second.Destroy();

        // Destroying the second copy must not clear the reference to the first. The single error
        // below comes from adding that copy.
        Assert.Same(first, ObjectPool.Instance);
        Assert.Equal(["不应该存在多个单例！"], world.Errors);
    }

    [Fact]
    public void A_missing_scene_instance_is_reported_and_made_and_a_second_copy_removes_itself()
    {
        var made = Local.Instance;
        var node = world.Root.AddChild();

        // Only the surplus component is destroyed. The node stays, since it may carry other
        // things.
        Assert.True(node.Add<Local>().IsDestroyed);
        Assert.False(node.IsDestroyed);
        Assert.Same(made, Local.Instance);
        Assert.Equal(["Localis nothing"], world.Errors);
    }

    [Fact]
    public void Listeners_run_in_order_and_changes_count_from_the_next_dispatch()
    {
        var heard = "";
        void Steady(object? payload) => heard += $"s{payload} ";
        void Leaving(object? payload)
        {
            heard += $"l{payload} ";
            EventCenter.RemoveListener(EventEnum.ChangeSkin, Leaving);
            EventCenter.RemoveListener(EventEnum.ChangeSkin, Steady);
        }
        EventCenter.AddListener(EventEnum.ChangeSkin, Steady);
        EventCenter.AddListener(EventEnum.ChangeSkin, Leaving);
        EventCenter.AddListener(EventEnum.ChangeSkin, Steady);
        EventCenter.RemoveListener(EventEnum.ChangeName, Steady);

        // All three registrations hear 1, although the second removes itself and one Steady during
        // the dispatch. That leaves one Steady to hear 3. Removing a listener from an event it was
        // never added to changes nothing, 2 goes to an event without listeners, and the restart
        // drops the rest, so 4 is not heard.
        EventCenter.Dispatch(EventEnum.ChangeSkin, 1);
        EventCenter.Dispatch(EventEnum.ChangeName, 2);
        EventCenter.Dispatch(EventEnum.ChangeSkin, 3);
        world.Restart();
        EventCenter.Dispatch(EventEnum.ChangeSkin, 4);

        Assert.Equal("s1 l1 s1 s3 ", heard);
    }

    [Fact]
    public void The_pool_hands_out_each_living_node_once_oldest_first()
    {
        var pool = ObjectPool.Instance;
        var tiles = Enumerable.Range(0, 4).Select(_ => world.Root.AddChild("Tile")).ToArray();
        foreach (var tile in tiles.Concat(tiles))
            pool.PutInPool(tile, " ");
        tiles[0].Destroy();
        tiles[2].Require<ObjPoolCheck>().IsPut = false;

        // The blank name files each tile under its node's own name. Putting a tile in twice
        // doesn't hand it out twice. The destroyed tile 0 is passed over within the first call,
        // which returns tile 1, while tile 2, no longer marked as put in, costs the second call a
        // null.
        Assert.Equal([tiles[1], null, tiles[3], null], tiles.Select(_ => pool.GetInPool("Tile")).ToArray());

        pool.PutInPool(tiles[1], "Spare");
        // Deleting an entry destroys the nodes in it and doesn't merely forget them.
        pool.DeleteInPool("Spare");
        Assert.True(tiles[1].IsDestroyed);
        Assert.False(pool.HasInPool("Spare"));
    }

    private sealed class Lasting : PersistentSingleton<Lasting>
    {
        public Lasting? SeenOnCreate { get; private set; }

        protected override void OnCreate() => SeenOnCreate = Instance;
    }

    private sealed class Local : SceneSingleton<Local>;
}
