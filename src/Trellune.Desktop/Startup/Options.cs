/*
 * Turns the command line into a record that Main and Play read. Parse takes words off a queue from
 * left to right, and an option with a value takes the next word as well, so the loop doesn't read
 * that word as an option.
 */
namespace Trellune.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public const string Usage = """
        Trellune, a four-lane rhythm game.

        Usage: Trellune [options]

          --data-dir DIR   keep saved games and the log in DIR instead of your data folder
          --channel NAME   run as the distribution channel NAME
          --version        print the version
          --help           print this text
        """;

    public string? DataFolder { get; init; }
    public string? Channel { get; init; }
    /// <summary>
    /// Main looks at this before ShowVersion, so --help with --version prints only the help.
    /// </summary>
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Every match yields a changed copy, so the last of a repeated option wins.
            options = option switch
            {
                "--data-dir" => options with { DataFolder = ValueOf(option) },
                "--channel" => options with { Channel = ValueOf(option) },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                _ => throw new StartupException($"There is no option \"{option}\"; --help lists the options."),
            };
        }
        return options;

        // Refuses a missing or blank value and one that starts with two dashes: "--data-dir
        // --version" throws instead of using a folder called "--version".
        string ValueOf(string option) =>
            rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
                ? value
                : throw new StartupException($"The option {option} needs a value after it.");
    }
}
