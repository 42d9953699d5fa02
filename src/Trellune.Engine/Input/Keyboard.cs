namespace Trellune.Engine;

/// <summary>Carries typing from the window to whatever has the keyboard focus.</summary>
public sealed class Keyboard
{
    public static Keyboard Current => World.Current.Shared<Keyboard>();

    /// <summary>Private to the game until the window puts the system's clipboard here.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>True while a field has the focus: keys are then text, not game controls.</summary>
    public bool IsEditing => Focused is not null;

    /// <summary>The caret in world space, for an input method to put its candidates beside.</summary>
    public Rect CaretRect => Focused?.CaretRect ?? default;

    /// <summary>
    /// The focus moved, or a composition was ended from our side. The window drops what the input
    /// method holds, and starts or stops text input according to <see cref="IsEditing"/>.
    /// </summary>
    public event Action? InputRestarted;

    /// <summary>Moves the focus; null takes it away.</summary>
    public void Focus(IKeyboardTarget? target)
    {
        if (Focused == target)
            return;

        var previous = Focused;
        Focused = null;
        Guard.Run(() => previous?.OnFocusLost());

        // A listener of the loss may have given the focus to something else.
        if (Focused is null)
        {
            Focused = target;
            target?.OnFocusGained();
        }
        RestartInput();
    }

    /// <summary>Finished text: a typed character or an input method's result.</summary>
    public void Type(string text) => Guard.Run(() => Focused?.OnText(text));

    /// <summary>An input method's unfinished text; empty when it is abandoned.</summary>
    public void Compose(string text) => Guard.Run(() => Focused?.OnComposition(text));

    public void Press(EditKey key, bool shift = false) => Guard.Run(() => Focused?.OnKey(key, shift));

    internal void RestartInput() => InputRestarted?.Invoke();

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
