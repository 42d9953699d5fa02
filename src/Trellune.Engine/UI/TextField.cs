namespace Trellune.Engine;

/// <summary>One line of editable text. Its node needs a graphic that catches pointers.</summary>
public partial class TextField : Component, IKeyboardTarget
{
    private string text = "";

    /// <summary>Shows the text, which scrolls inside this label's rectangle when it is too long.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>The most characters that it holds, as a reader counts them; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>A read-only field can be selected and copied from, but typing changes nothing.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Setting it puts the caret at the end, and raises <see cref="Changed"/> when it differs.</summary>
    public string Text
    {
        get => text;
        set
        {
            EndComposition();
            Replace(0, text.Length, value ?? "");
        }
    }

    public bool IsFocused { get; private set; }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed. <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Takes the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (IsRunning)
            Keyboard.Current.Focus(this);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Keyboard.Current.Focus(null);
    }

    public virtual void OnFocusGained()
    {
        IsFocused = true;
        Pointers.Current.Pressed += UnfocusOnPressElsewhere;
        MoveCaret(text.Length);
    }

    public virtual void OnFocusLost()
    {
        IsFocused = false;
        Pointers.Current.Pressed -= UnfocusOnPressElsewhere;
        composition = "";
        MoveCaret(0);
        EditEnded?.Invoke(text);
    }

    protected override void OnCreate()
    {
        Label.Wrap = Label.Markup = Label.Ellipsis = false;
        Label.MinFontSize = 0;
        Label.Underlay = DrawCaretAndSelection;
        Show();
    }

    protected override void OnDisable() => Unfocus();
}
