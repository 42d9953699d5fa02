using SDL;

namespace Trellune.Desktop;

/// <summary>Tells the player why the program ends.</summary>
internal static class LastWords
{
    public static unsafe void Say(string sentence)
    {
        Console.Error.WriteLine(sentence);

        // Started from an icon, the program has no console that anyone reads. From a terminal, nothing waits for a click.
        if (Environment.GetEnvironmentVariable("TERM") is null)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, sentence, null);
    }
}
