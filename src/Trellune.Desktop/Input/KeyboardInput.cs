/*
 * Links SDL's keyboard events, text input and clipboard to the engine's current keyboard. Events
 * come in through Handle, and Pass turns them into typed text, compositions or editing keys. In
 * the other direction, the keyboard's InputRestarted event runs Restart, which switches SDL's text
 * input on or off, and FollowCaret reports where the caret is.
 */
using SDL;
using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Carries keys, input methods and the clipboard between the window and the focused text field.</summary>
internal sealed unsafe class KeyboardInput : IClipboard
{
    /// <summary>
    /// Shortcuts use the Command key on macOS and Ctrl elsewhere.
    /// </summary>
    private static readonly SDL_Keymod CommandKey = OperatingSystem.IsMacOS()
        ? SDL_Keymod.SDL_KMOD_GUI
        : SDL_Keymod.SDL_KMOD_CTRL;

    private readonly GameWindow window;
    private readonly Keyboard keyboard = Keyboard.Current;
    /// <summary>
    /// The caret area last sent to SDL, in world coordinates.
    /// </summary>
    private Rect caret;

    public KeyboardInput(GameWindow window)
    {
        this.window = window;
        keyboard.Clipboard = this;
        keyboard.InputRestarted += Restart;
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Handle(in SDL_Event input) => Pass(input, keyboard);

    /// <summary>Gives the keyboard what an event brings: a text event may bring a whole word of an input method.</summary>
    internal static void Pass(in SDL_Event input, Keyboard keyboard)
    {
        // Characters arrive only as text events. A letter key without the command key maps to no
        // EditKey, so it is not entered a second time here.
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                keyboard.Compose(input.edit.GetText() ?? "");
                break;
            // Repeated key-downs are let through, so holding Backspace goes on deleting.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToEditKey(input.key) is { } key:
                keyboard.Press(key, shift: (input.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    /// <summary>Tells the input method where the caret is, so that its candidates appear beside it.</summary>
    public void FollowCaret()
    {
        // Skips the call to SDL while nothing is edited or the caret has not moved.
        if (!keyboard.IsEditing || keyboard.CaretRect == caret)
            return;
        caret = keyboard.CaretRect;
        var layout = window.Layout;
        // World Y grows upwards and window Y downwards, so the upper corner has the smaller window
        // Y. Corners at (100, 240) and (102, 210) give x 100, y 210, width 3 and height 31. The
        // added 1 keeps a caret of no width from giving an empty area.
        var (low, high) = (layout.FromWorld(caret.Min), layout.FromWorld(caret.Max));
        var area = new SDL_Rect
        {
            x = (int)low.X,
            y = (int)high.Y,
            w = (int)(high.X - low.X) + 1,
            h = (int)(low.Y - high.Y) + 1,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }

    private static EditKey? ToEditKey(in SDL_KeyboardEvent press)
    {
        // Windows reports AltGr, which types letters on many layouts, as Ctrl and Alt together.
        var command = (press.mod & CommandKey) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // The letter arms match only with the command key held; each other unlisted key gives
        // null, and Pass ignores it.
        return press.key switch
        {
            SDL_Keycode.SDLK_LEFT => EditKey.Left,
            SDL_Keycode.SDLK_RIGHT => EditKey.Right,
            SDL_Keycode.SDLK_HOME => EditKey.Home,
            SDL_Keycode.SDLK_END => EditKey.End,
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_DELETE => EditKey.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            SDL_Keycode.SDLK_ESCAPE => EditKey.Escape,
            SDL_Keycode.SDLK_A when command => EditKey.SelectAll,
            SDL_Keycode.SDLK_C when command => EditKey.Copy,
            SDL_Keycode.SDLK_X when command => EditKey.Cut,
            SDL_Keycode.SDLK_V when command => EditKey.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// Forgetting the caret makes the next FollowCaret send its area again, even if a new field has
    /// it in the same place. The unfinished composition is cleared so that it does not carry over
    /// into the next field.
    /// </summary>
    private void Restart()
    {
        caret = default;
        SDL_ClearComposition(window.Handle);
        if (keyboard.IsEditing)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }
}
