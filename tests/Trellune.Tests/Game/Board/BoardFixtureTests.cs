/*
 * Checks that a game whose board fails to start gives up its world, so that another game can start
 * after it.
 */
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public sealed class BoardFixtureTests
{
    [Fact]
    public void A_board_that_does_not_start_leaves_the_next_test_its_own_world()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => TestGame.Playing(Of(Taps(400, gap: 1))));
        Assert.Equal("The song is not ready.", failure.Message);

        using var next = TestGame.Playing(Of(Taps(2)));
        Assert.True(next.Sliders.startPlay);
    }
}
