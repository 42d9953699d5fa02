namespace Trellune.Engine;

/// <summary>Editing commands. The window maps each system's shortcuts to them.</summary>
public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
