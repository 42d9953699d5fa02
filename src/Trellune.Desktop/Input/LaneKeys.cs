using System.Collections.Immutable;
using SDL;
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Desktop;

/// <summary>
/// A mouse is one finger and the board needs two, so the keys at the places of D, F, J and K are four more pointers,
/// one for each lane. They send ordinary pointer events, which the input block and whatever covers the board stop.
/// </summary>
public sealed class LaneKeys
{
    private const int FirstPointerId = 11;

    /// <summary>Canvas units that a pointer keeps from the top of the screen.</summary>
    private const float TopMargin = 1;

    /// <summary>By lane.</summary>
    public static readonly ImmutableArray<SDL_Scancode> Keys =
    [
        SDL_Scancode.SDL_SCANCODE_D,
        SDL_Scancode.SDL_SCANCODE_F,
        SDL_Scancode.SDL_SCANCODE_J,
        SDL_Scancode.SDL_SCANCODE_K,
    ];

    /// <summary>By lane: where a key that is down has its pointer.</summary>
    private readonly Vector2?[] held = new Vector2?[Keys.Length];

    public void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !input.key.repeat && LaneOf(input) is >= 0 and var lane:
                Press(lane);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when LaneOf(input) is >= 0 and var lane:
                Release(lane);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Their releases will go to another window.
                for (var lane = 0; lane < held.Length; lane++)
                    Release(lane);
                break;
        }
    }

    /// <summary>Keeps each held key on its zig-zag. Called before every frame.</summary>
    public void Update()
    {
        for (var lane = 0; lane < held.Length; lane++)
        {
            if (held[lane] is not { } point || BandHeldBy(FirstPointerId + lane) is not { } band)
                continue;
            held[lane] = point = band.CenterAt(point.Y);
            Pointers.Current.Move(FirstPointerId + lane, point);
        }
    }

    private static int LaneOf(in SDL_Event input) => Keys.IndexOf(input.key.scancode);

    private static SpecialLongSlider? BandHeldBy(int pointerId)
    {
        foreach (var band in MainGameView.Instance.SpecialLongSliders)
            if (band.IsHeldBy(pointerId))
                return band;
        return null;
    }

    private void Press(int lane)
    {
        if (Keyboard.Current.IsEditing || !ViewManager.IsOpenView(ViewNames.Game))
            return;

        var board = MainGameView.Instance;
        var tile = board.NextTileIn(lane);
        var point =
            tile?.CenterAt(Math.Min(tile.rt.WorldPosition.Y, board.Node.WorldBounds.Max.Y - TopMargin))
            ?? board.decisionLine.ToWorld(board.raceLine[lane] with { Y = 0 });
        held[lane] = point;
        Pointers.Current.Press(FirstPointerId + lane, point);
    }

    private void Release(int lane)
    {
        if (held[lane] is { } point)
            Pointers.Current.Release(FirstPointerId + lane, point);
        held[lane] = null;
    }
}
