/*
 * Chooses a command by the first argument, hands it the remaining ones and makes the number it
 * returns the exit code, while a UsageException or StartupException ends as its message on
 * standard error and exit code 2.
 */
using Trellune.Lab;

const string usage = """
    Usage: Trellune.Lab COMMAND
      shots DIR [--language NAME] [--channel NAME] [--tall] [--only SERIES]
          Writes a picture of every screen in each of its main states.
      bench [--only GROUP] [--details]
          Measures the game's speed and memory in a window. Build it with -c Release.
      roam [--seeds A..B] [--minutes N]
          Plays at random for N game minutes with each seed, and reports every fault. Build it with -c Release.
    """;

try
{
    // A shots call without a folder matches no pattern, so it ends in the usage text like an
    // unknown command.
    return args switch
    {
        ["shots", var folder, .. var options] => ShotsCommand.Run(folder, options),
        ["bench", .. var options] => BenchCommand.Run(options),
        ["roam", .. var options] => RoamCommand.Run(options),
        _ => throw new UsageException(usage),
    };
}
catch (Exception problem) when (problem is UsageException or StartupException)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
