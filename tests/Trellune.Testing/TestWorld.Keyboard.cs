namespace Trellune.Testing;

public partial class TestWorld
{
    /// <summary>Types into the focused field, one character a frame.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Keyboard.Current.Type(character.ToString());
            Step();
        }
    }

    public void PressKey(EditKey key, bool shift = false)
    {
        Keyboard.Current.Press(key, shift);
        Step();
    }
}
