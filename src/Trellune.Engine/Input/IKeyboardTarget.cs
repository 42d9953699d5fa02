namespace Trellune.Engine;

/// <summary>Something that can hold the focus of the <see cref="Keyboard"/>.</summary>
public interface IKeyboardTarget
{
    /// <summary>In world space.</summary>
    Rect CaretRect { get; }

    void OnFocusGained();
    void OnFocusLost();
    void OnText(string text);
    void OnComposition(string text);
    void OnKey(EditKey key, bool shift);
}
