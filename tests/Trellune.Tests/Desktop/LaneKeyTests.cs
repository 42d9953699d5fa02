/*
 * Checks how key events play the four lanes, and what keeps a key from reaching the board. No
 * window is involved: Hit and the two Send methods build SDL events and hand them straight to
 * LaneKeys, and the effect is read after the TestGame has been stepped. While a key is held, the
 * tests call keys.Update before each step.
 */
using SDL;
using Trellune.Desktop;
using Trellune.Foundation;
using Trellune.Game;
using static SDL.SDL_Scancode;
using static Trellune.Testing.Chart;

namespace Trellune.Tests;

public sealed class LaneKeyTests : IDisposable
{
    private static readonly SDL_Scancode[] KeyOfLane = [SDL_SCANCODE_D, SDL_SCANCODE_F, SDL_SCANCODE_J, SDL_SCANCODE_K];

    private readonly TestGame game = TestGame.PastTutorial();
    private readonly LaneKeys keys = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_keys_play_every_kind_of_tile_to_its_end()
    {
        Start(Of(Taps(6), Pair(3000), Hold(3500, 4700), Hold(5500, 8300), DoubleHold(9000, 11000)));

        while (game.Sliders.rhythms!.Count > 0 || game.Tiles.Any(tile => !tile.clicked))
        {
            var y = game.RunUntilTileIsDue().pos.Y;
            // Tiles at the same height are due together, so both halves of a pair or double hold
            // get their keys before the next step.
            var row = game.Tiles.Where(tile => tile.pos.Y == y).ToList();
            row.ForEach(tile => Send(tile, down: true));
            // A tap needs just the one pass; a hold keeps its key down until no hold in the row is
            // pressed any more.
            do
            {
                keys.Update();
                game.Step();
            } while (row.Any(tile => tile is HoldTile { pressed: true }));
            row.ForEach(tile => Send(tile, down: false));
            Assert.All(row, tile => Assert.True(tile.clicked));
        }

        Assert.InRange(game.Score - game.Board.starLine.max_total_point, 0, 4);
    }

    [Fact]
    public void A_key_takes_the_lowest_tile_of_its_lane_once_however_long_it_is_held()
    {
        Start(Of(Pair(0), Pair(500), Pair(1000), Pair(1500)));
        game.RunUntilTileIsDue();
        var column = game.Tiles.GroupBy(tile => tile.pos.X).First(lane => lane.Count() > 1).ToList();

        // Send takes only the lane from the tile, so naming the second tile here must still play
        // the first, column[0].
        Send(column[1], down: true);
        game.Step();
        // A keyboard repeats the down event while a key is held; taken for a new press, it would
        // play column[1] too.
        Send(column[1], down: true, repeat: true);
        game.Step();

        Assert.Equal((true, false), (column[0].clicked, column[1].clicked));
    }

    [Fact]
    public void A_key_that_takes_over_a_zig_zag_in_its_side_lane_stays_on_the_band()
    {
        Start(Of(Taps(2), Hold(1500, 4500)));
        game.RunUntil(() => game.Board.SpecialLongSliders is [{ DistanceToLine: <= 0 }]);
        var band = game.Board.SpecialLongSliders[0];
        var sideLane = game.Board.LaneAt(band.pos.X + band.middleGroup[0].XAt(1));

        Send(band, down: true);
        HoldKeys(() => band.timepassed < 0.6f);
        // The new key goes down before the old one comes up, so the band is never without a key.
        Send(sideLane, down: true);
        Send(band, down: false);
        HoldKeys(() => true);

        // The keys changed at about 0.6, so a value this high shows that the hold outlived the
        // change.
        Assert.InRange(band.timepassed, 2.7, 2.8);

        void HoldKeys(Func<bool> goOn)
        {
            do
            {
                keys.Update();
                game.Step();
            } while (band.pressed && goOn());
        }
    }

    [Fact]
    public void A_hold_ends_when_the_window_loses_the_focus()
    {
        Start(Of(Hold(0, 1000), Taps(2, from: 1500)));
        var hold = (HoldTile)game.RunUntilTileIsDue();
        Send(hold, down: true);
        game.Step();
        Assert.True(hold.pressed);

        // No key-up event is sent: the loss of focus alone has to let go of the hold.
        keys.Handle(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST });
        game.Step();

        Assert.False(hold.pressed);
    }

    [Fact]
    public void A_key_does_not_get_through_the_input_block_or_a_cover_or_past_a_text_field()
    {
        Start(Of(Taps(2)));
        var tile = game.RunUntilTileIsDue(distance: 300);
        var cover = game.Root.AddChild("Cover").Stretch();
        // The canvas starts disabled, so the cover stands in the way only during its own check.
        cover.Add(new Canvas { SortingOrder = 50, Enabled = false });
        cover.Add<HitArea>();
        var field = game.Root.AddChild("Field");
        var text = field.Add(new TextField { Label = field.AddChild().Add<Label>() });

        AssertKeyIsStopped(stop => game.Manager.EventObj.Active = !stop);
        AssertKeyIsStopped(stop => cover.Require<Canvas>().Enabled = stop);
        text.Focus();
        AssertKeyIsStopped(stop => field.Active = stop);

        // With all three obstacles lifted the same key scores, which proves that the tile was
        // within reach during the checks above.
        Hit(game.Board.LaneAt(tile.pos.X));
        Assert.Equal(10, game.Score);

        // Lifts its obstacle again afterwards, so that the next check meets only its own.
        void AssertKeyIsStopped(Action<bool> stop)
        {
            stop(true);
            Hit(game.Board.LaneAt(tile.pos.X));
            Assert.False(tile.clicked);
            stop(false);
        }
    }

    [Fact]
    public void Without_a_tile_a_key_presses_on_the_judgement_line_and_so_starts_the_song()
    {
        game.OpenSong("EN076");
        game.Open<UIView>(ViewNames.Prepare);

        // The lane decides where on the line the press lands: lane 1 leaves the song waiting, lane
        // 2 starts it.
        Hit(lane: 1);
        Assert.False(game.Sliders.startPlay);
        Hit(lane: 2);

        Assert.True(game.Sliders.startPlay);
    }

    private void Start(string chart)
    {
        game.OpenChart(chart);
        game.StartPlay();
    }

    /// <summary>
    /// Both events come before the one step, so a press shorter than a frame has to count as well.
    /// </summary>
    private void Hit(int lane)
    {
        Send(lane, down: true);
        Send(lane, down: false);
        game.Step();
    }

    private void Send(Tile tile, bool down, bool repeat = false) => Send(game.Board.LaneAt(tile.pos.X), down, repeat);

    private void Send(int lane, bool down, bool repeat = false)
    {
        var type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        keys.Handle(
            new SDL_Event
            {
                key = new()
                {
                    type = type,
                    scancode = KeyOfLane[lane],
                    repeat = repeat,
                },
            }
        );
    }
}
