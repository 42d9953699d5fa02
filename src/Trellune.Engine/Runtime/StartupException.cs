namespace Trellune.Engine;

/// <summary>The game can't start or go on. The message is one plain sentence for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <param name="file">Given from the content folder.</param>
    public static StartupException DamagedContent(string file, Exception? cause = null) =>
        new($"The game file content/{file} is missing or damaged; please reinstall the game.", cause);
}
