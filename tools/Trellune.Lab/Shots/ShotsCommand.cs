/*
 * Turns the command's arguments into one Studio and hands it to the chosen series in turn. The
 * studio gathers blemishes across them all; these go to standard error and the summary to standard
 * output. The exit code is 0 without blemishes and 1 otherwise. Bad arguments throw before the
 * folder is created.
 */
namespace Trellune.Lab;

internal static class ShotsCommand
{
    public static int Run(string folder, string[] arguments)
    {
        var language = EnumLanguageType.English;
        var (channel, tall) = ((string?)null, false);
        var series = Studio.Series.Values;

        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // An option with a value matches only if another argument can be dequeued, so a
            // trailing "--only" reaches the exception below. When an option is repeated, the last
            // one wins.
            if (option == "--tall")
                tall = true;
            else if (option == "--channel" && rest.TryDequeue(out var name))
                channel = name;
            else if (option == "--language" && rest.TryDequeue(out name))
                language = UsageException.Choose(
                    Enum.GetValues<EnumLanguageType>().ToDictionary(id => id.ToString()),
                    name
                );
            else if (option == "--only" && rest.TryDequeue(out name))
                series = [UsageException.Choose(Studio.Series, name)];
            else
                throw new UsageException($"The option {option} is unknown or lacks its value.");
        }

        Directory.CreateDirectory(folder);
        var studio = new Studio
        {
            Folder = folder,
            Language = language,
            Channel = channel,
            Tall = tall,
        };
        foreach (var one in series)
            one.Take(studio);

        studio.Blemishes.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{studio.ShotCount} pictures in {folder}, {studio.Blemishes.Count} blemishes");
        return studio.Blemishes.Count == 0 ? 0 : 1;
    }
}
