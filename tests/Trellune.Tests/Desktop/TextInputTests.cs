using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Trellune.Desktop;
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>Text as the window brings it, in SDL's events, to the name field of the profile.</summary>
public sealed class TextInputTests
{
    [Theory]
    [InlineData("", "你好世界", "你好世界")]
    [InlineData("Zoë ", "日本語です", "Zoë 日本語です")]
    [InlineData("", "한국어 👍🏽", "한국어 👍🏽")]
    // A name holds 20 characters: the word fills the last two.
    [InlineData("eighteen letters..", "こんにちは", "eighteen letters..こん")]
    public void A_word_that_an_input_method_commits_in_one_event_keeps_every_character(
        string typed,
        string committed,
        string kept
    )
    {
        using var game = TestGame.Bare();
        var profile = game.OpenProfile();
        game.Tap(profile.editBtn);

        // What was typed before comes a character at a time, the word in a single event.
        foreach (var character in typed.EnumerateRunes())
            Send(SDL_EventType.SDL_EVENT_TEXT_INPUT, character.ToString());
        Send(SDL_EventType.SDL_EVENT_TEXT_EDITING, committed);
        Send(SDL_EventType.SDL_EVENT_TEXT_INPUT, committed);
        game.Step();
        game.PressKey(EditKey.Enter);

        Assert.Equal((kept, kept), (profile.username.Text, PlayerCenter.Instance.UserInfo.userName));
    }

    /// <summary>An event as SDL hands it over: its text is UTF-8 in memory of SDL's own.</summary>
    private static unsafe void Send(SDL_EventType type, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        try
        {
            bytes.CopyTo(new Span<byte>(memory, bytes.Length));
            var input = new SDL_Event();
            if (type == SDL_EventType.SDL_EVENT_TEXT_INPUT)
                input.text = new() { type = type, text = memory };
            else
                input.edit = new()
                {
                    type = type,
                    text = memory,
                    length = bytes.Length - 1,
                };
            KeyboardInput.Pass(input, Keyboard.Current);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }
}
