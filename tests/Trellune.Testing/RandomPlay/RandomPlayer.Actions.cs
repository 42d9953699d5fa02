/*
 * Chooses and carries out the random player's next action. Roam calls Act over and over; Act
 * either lets an absorbed player watch for a second, types into a field being edited, or draws
 * from the weighted table, and then runs the game for a moment. Every choice comes from the one
 * seeded dice, so an added, removed or reordered draw changes all that follows for a seed. Actions
 * are noted in the trail, which a fault report prints.
 */
using SDL;
using Trellune.Desktop;

namespace Trellune.Testing;

public sealed partial class RandomPlayer
{
    /// <summary>How often an absorbed player does something else, per second.</summary>
    private const double DistractionRate = 0.15;

    private static readonly string[] Texts =
    [
        "a",
        "the ",
        "Pop",
        " ",
        "夜曲",
        "ก็ได้",
        "🎵é",
        "<size=900><sprite name=x>",
        "{0}%s\\\"",
        "a name that is far too long for any field\n\t",
    ];

    private Bot bot = null!;
    /// <summary>
    /// The bot's callback reads this at each call, so a change takes effect on the bot that is
    /// already running.
    /// </summary>
    private double missRate;

    private (int Weight, Action Do)[] Actions =>
        field ??= [
            (120, TapControl),
            (16, () => Click(AnyPoint())),
            (16, () => Click(Pick(recentTaps))),
            (16, TapRepeatedly),
            (24, TapWithTwoFingers),
            (12, RestOrLiftFinger),
            (20, Drag),
            (12, Wheel),
            (10, UseLaneKey),
            (6, LoseFocus),
            (6, Stall),
            (2, Look),
            (2, ChangeDate),
            (2, SwitchNetwork),
            (1, ChangeAudioDevice),
            (1, Restart),
        ];

    /// <summary>In a song, or waiting for a race in the room whose only button leaves it.</summary>
    private bool IsAbsorbed =>
        ViewManager.GetFrontView() == ViewNames.RaceLoading
        || (game.IsOpen(ViewNames.Game) && bot.Enabled && SecondsWithoutProgress == 0);

    private void Act()
    {
        // Each pass without a distraction lasts one second, which makes the rate one per second of
        // play.
        if (IsAbsorbed && !Chance(DistractionRate))
        {
            game.Run(1);
            return;
        }
        if (Keyboard.Current.IsEditing && Chance(0.6))
            Type();
        else
        {
            // The weights add up to 266. A roll of 130 leaves 10 after the first entry and -6
            // after the second, so the second is done.
            var roll = dice.Next(Actions.Sum(action => action.Weight));
            Actions.First(action => (roll -= action.Weight) < 0).Do();
        }

        // Mostly too short for an animation to end.
        game.Run(Between(0, Pick(0, 0.2f, 0.5f, 0.5f, 2.5f)));
    }

    /// <summary>Decides how the song that is coming will be played: flawlessly, sloppily or not at all.</summary>
    private void ChooseSkill()
    {
        (bot.Enabled, bot.TimingError, missRate) = (Chance(0.9), Between(-0.05f, 0.05f), Pick(0, 0, 0, 0.03, 0.3));
    }

    private void Type()
    {
        var (text, key) = (Pick(Texts), Pick(Enum.GetValues<EditKey>()));
        var (what, act) = Pick<(string, Action)>(
            ($"type \"{text}\"", () => game.Type(text)),
            ($"compose \"{text}\"", () => Keyboard.Current.Compose(text)),
            ($"press {key}", () => game.PressKey(key, shift: Chance(0.3)))
        );
        // Noted before it is done, so that the trail still names an action that throws.
        Note(what);
        act();
    }

    private void UseLaneKey()
    {
        var (key, isDown) = (Pick(LaneKeys.Keys), Chance(0.7));
        Note($"{(isDown ? "press" : "release")} {key}");
        if (isDown)
        {
            Send(SDL_EventType.SDL_EVENT_KEY_DOWN, key);
            game.Step();
        }
        // A pressed key stays down in 3 of 10 cases, until a later release or LiftEverything; a
        // release may also come for a key that is not down.
        if (!isDown || Chance(0.7))
            Send(SDL_EventType.SDL_EVENT_KEY_UP, key);
    }

    private void Send(SDL_EventType type, SDL_Scancode key = default) =>
        laneKeys.Handle(
            new SDL_Event
            {
                key = new() { type = type, scancode = key },
            }
        );

    /// <summary>As the window does when it loses the focus.</summary>
    private void LiftEverything()
    {
        // Covers the resting finger too, which otherwise stays down from one action to the next.
        foreach (var id in PointerIds)
            Pointers.Current.Leave(id);
        Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
    }

    private void LoseFocus()
    {
        Note("leave the window");
        LiftEverything();
        game.World.SetPaused(true);
        game.Run(Between(0, 1));
        // The date can thus jump while the game is paused.
        if (Chance(0.2))
            ChangeDate();
        game.World.SetPaused(false);
    }

    private void Stall()
    {
        var seconds = Between(0.1f, (float)WindowLoop.MaxFrameSeconds);
        Note($"stall for {seconds:0.00} s");
        // Calls RunFrame directly, so that the whole time passes as a single long frame.
        RunFrame(seconds);
    }

    /// <summary>Drawing every frame would take too long, but a few small pictures do show what can't be drawn.</summary>
    private void Look()
    {
        Note("draw the screen");
        game.Capture(scale: 0.05f).Dispose();
    }

    private void ChangeDate()
    {
        // Jumps add up over a run and may go backwards; one day is listed twice and so comes up in
        // 2 of 9 draws.
        game.Calendar.Now += TimeSpan.FromDays(Pick(0.5, 1, 1, 7, 40, 400, -1, -7, -400));
        Note($"set the date to {game.Calendar.Now:s}");
    }

    private void SwitchNetwork()
    {
        // Offline always turns to online, while online drops out in 7 of 10 cases.
        Device.Facts.IsNetworkReachable = !Device.IsNetworkReachable || Chance(0.3);
        Note(Device.IsNetworkReachable ? "go online" : "go offline");
    }

    private void ChangeAudioDevice()
    {
        Note("change the audio device");
        game.ChangeAudioDevice();
    }

    private void Restart()
    {
        Note("quit and start again");
        game.Restart();
        // Has to follow the restart: it registers the short songs again and starts a new bot and
        // new lane keys, while the time played goes on counting.
        BeginRun();
    }
}
