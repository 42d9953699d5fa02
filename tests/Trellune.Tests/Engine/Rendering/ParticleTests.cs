/*
 * Runs emitters and trails for a set stretch of game time, then checks how many particles live,
 * whether an emitter still plays, or what the pixels show.
 */
namespace Trellune.Tests;

public class ParticleTests : DrawingTest
{
    /// <summary>
    /// The counts fit rounds of one second. A single run gives 5 + 10 = 15; a looping one bursts at
    /// 0, 1 and 2 seconds and gives 15 + 20 = 35, unless the limit of 12 stops it. With a lifetime
    /// of 9, none has died by then.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 15)]
    [InlineData(true, 200, 35)]
    [InlineData(true, 12, 12)]
    public void A_run_emits_its_burst_and_its_rate(bool loop, int limit, int expected)
    {
        var emitter = Place(
            new ParticleEmitter
            {
                Burst = 5,
                Rate = 10.2f,
                Loop = loop,
                Lifetime = 9,
                MaxParticles = limit,
            }
        );
        emitter.Play();

        Game.Run(2.02);

        Assert.Equal(expected, emitter.Count);
    }

    [Fact]
    public void Children_play_along_and_particles_outlive_a_stop_but_not_a_switching_off()
    {
        var parent = Place(new ParticleEmitter());
        var child = Place(
            new ParticleEmitter
            {
                Burst = 3,
                Rate = 30,
                Loop = true,
            },
            parent: parent.Node
        );
        parent.Play();
        Game.Run(0.5);
        parent.Stop();

        // The last particles were emitted just before the stop: at this point they still live and
        // keep the child playing, and 0.6 seconds later they are gone.
        Game.Run(0.5);
        Assert.True(child.IsPlaying);
        Game.Run(0.6);
        Assert.False(child.IsPlaying);

        parent.Play();
        Game.Step();
        parent.Node.Active = false;
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void A_particle_flies_and_falls()
    {
        Place(
            new ParticleEmitter
            {
                Burst = 1,
                Direction = 0,
                Speed = 300,
                Gravity = new(0, -400),
                Lifetime = 9,
                Size = 200,
                Colors = [Red],
                PlayOnEnable = true,
            }
        );

        Game.Run(1);

        // After one second it is 300 * 1 to the right and has fallen 400 * 1 * 1 / 2 = 200.
        AssertPixels((300, -200, Red), (0, 0, Color.Black));
    }

    [Fact]
    public void A_trail_stays_where_its_node_has_been_until_it_is_cleared()
    {
        var trail = Place(
            new Trail
            {
                Color = Green,
                Width = 200,
                Lifetime = 100,
            }
        );
        // The node ends at 400, so the green at 100 can only be trail left behind on the way; -100
        // was never passed.
        for (; trail.Node.X < 400; trail.Node.X += 50)
            Game.Step();
        AssertPixels((100, 0, Green), (-100, 0, Color.Black));

        trail.Clear();
        AssertPixels((100, 0, Color.Black));
    }
}
