/*
 * Checks the game's central manager: which channels count as international, the measures it
 * derives from the canvas, its list of actions run on each frame, and the country list. The tests
 * create a game, in most cases a bare one, and read the manager through game.Manager.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Tests;

public sealed class GameManagerTests
{
    [Fact]
    public void Five_channels_are_international()
    {
        // Enum values come in ascending order, so the numbers can be compared as a list. Each game
        // is disposed of before the next channel is tried.
        var international = Enum.GetValues<AppChannel>()
            .Where(channel =>
            {
                using var game = new TestGame(new() { Channel = channel.ToString() });
                return !game.Manager.specialChannel;
            });

        Assert.Equal([2, 4, 11, 21, 22], international.Select(channel => (int)channel));
    }

    [Theory]
    [InlineData(1920, 0.814, 556.8, 0)]
    [InlineData(2359, 1, 684.11, -55)]
    public void The_metrics_follow_the_canvas(float height, double scale, double line, int topUnits)
    {
        using var game = TestGame.Bare(new() { CanvasSize = new(1080, height) });
        var root = game.Manager;

        // A lane is a quarter of the 1080-unit width whatever the height.
        Assert.Equal((270, 540, topUnits), (root.sliderWidth, root.sliderHeight, root.topUnits));
        Assert.Equal(scale, root.scale, 0.001);
        // The line lies at 0.29 of the height: 1920 gives 556.8 and 2359 gives 684.11.
        Assert.Equal(line, root.decisionLineHeight, 0.001);
    }

    [Fact]
    public void A_frame_action_is_listed_once_and_changes_count_from_the_next_frame()
    {
        using var game = TestGame.Bare();
        var calls = "";
        game.Manager.AddUpdateAction(HandOver);
        game.Manager.AddUpdateAction(HandOver);

        // HandOver was added twice but runs once. It changes the list while the list is being run,
        // and the action it adds must wait for the next frame: "a" first, then "ab".
        game.Step();
        Assert.Equal("a", calls);
        game.Step();
        Assert.Equal("ab", calls);

        void HandOver()
        {
            calls += "a";
            game.Manager.RemoveUpdateAction(HandOver);
            game.Manager.AddUpdateAction(() => calls += "b");
        }
    }

    [Fact]
    public void Each_country_stands_under_its_first_letter()
    {
        using var game = TestGame.Bare();
        var entries = game.Manager.countryName;

        Assert.Distinct(entries);
        Assert.Contains("DE", entries);
        // The list mixes one-letter headings with country codes. For each entry the nearest
        // heading up to and including itself is taken, so a heading matches itself and "DE" needs
        // "D" above it. The list has to begin with a heading, or Last would throw.
        Assert.All(
            entries.Index(),
            entry => Assert.StartsWith(entries.Take(entry.Index + 1).Last(text => text.Length == 1), entry.Item)
        );
    }
}
