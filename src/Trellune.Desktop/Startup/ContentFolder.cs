namespace Trellune.Desktop;

public static class ContentFolder
{
    /// <summary>Finds the content beside a published program, or further up when it runs from the source tree.</summary>
    /// <exception cref="StartupException">There is none.</exception>
    public static string Find(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "settings.json")))
                return content;
        }
        throw new StartupException(
            $"The game's content is missing: no folder \"content\" with settings.json is in \"{programFolder}\" or above it."
        );
    }
}
