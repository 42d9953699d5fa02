/*
 * Runs the benchmark groups, either one in this process or all of them in turn, each in a child
 * process that is this same command with --only. The parent passes the children's output through,
 * but holds back their peak memory and prints the highest as one figure at the end.
 */
using System.Globalization;

namespace Trellune.Lab;

/// <summary>Measures the game and prints one "name value" a line.</summary>
internal static class BenchCommand
{
    private static readonly OrderedDictionary<string, Action<Report>> Groups = new()
    {
        ["start"] = StartBench.Run,
        ["play"] = PlayBench.Run,
        ["list"] = ListScrollBench.Run,
        ["race"] = RaceBench.Run,
        ["views"] = ViewBench.Run,
        ["idle"] = IdleBench.Run,
        ["memory"] = MemoryBench.Run,
    };

    public static int Run(string[] options)
    {
        var (rest, songSeconds) = (new List<string>(), (double?)null);
        for (var i = 0; i < options.Length; i++)
        {
            // Without a value after it, the option falls through to the rest and ends in the usage
            // error below.
            if (options[i] == "--song-seconds" && i + 1 < options.Length)
                songSeconds = double.Parse(options[++i], CultureInfo.InvariantCulture);
            else if (options[i] != "--details")
                rest.Add(options[i]);
        }
        var report = new Report { ShowsDetails = options.Contains("--details"), SongSeconds = songSeconds };
        switch (rest.ToArray())
        {
            case []:
                return RunAll(report, options);
            case ["--only", var group]:
                UsageException.Choose(Groups, group)(report);
                return 0;
            default:
                throw new UsageException("The bench takes --only GROUP, --details and --song-seconds SECONDS.");
        }
    }

    /// <summary>Gives each group a process of its own, in which nothing is compiled, cached or allocated yet.</summary>
    private static int RunAll(Report report, string[] options)
    {
        var peakMemory = 0.0;
        foreach (var group in Groups.Keys)
        {
            // RunAll is reached only when nothing but --details and --song-seconds was given, so
            // the options can be passed on whole, and --only keeps the child from starting
            // children itself.
            using var child = Dotnet.Start(typeof(BenchCommand).Assembly, ["bench", "--only", group, .. options]);
            // Reading to the end before waiting matters: a child whose output pipe fills up would
            // block and never exit.
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ') is [Report.PeakMemory, var value])
                {
                    var peak = double.Parse(value, CultureInfo.InvariantCulture);
                    report.Detail($"the most resident memory of the {group} group: {peak:0.0} MB");
                    peakMemory = Math.Max(peakMemory, peak);
                }
                else
                    Console.WriteLine(line);
            }
            child.WaitForExit();
            // The first group that fails ends the run with its exit code; later groups do not
            // start and no peak is printed.
            if (child.ExitCode != 0)
                return child.ExitCode;
        }
        report.Figure(Report.PeakMemory, peakMemory);
        return 0;
    }
}
