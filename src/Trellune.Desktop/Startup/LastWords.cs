using System.Text.RegularExpressions;
using SDL;

namespace Trellune.Desktop;

/// <summary>Tells the player why the program ends.</summary>
internal static class LastWords
{
    private const int LettersPerLine = 60;

    public static unsafe void Say(string sentence)
    {
        Console.Error.WriteLine(sentence);

        // Started from an icon, the program has no console that anyone reads. From a terminal, nothing waits for a click.
        if (Environment.GetEnvironmentVariable("TERM") is null)
            SDL3.SDL_ShowSimpleMessageBox(
                SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                GameWindow.Title,
                Wrap(sentence),
                null
            );
    }

    /// <summary>Not every system's box wraps by itself.</summary>
    private static string Wrap(string sentence) =>
        Regex.Replace(sentence + " ", $"(.{{1,{LettersPerLine}}}) ", "$1\n").TrimEnd();
}
