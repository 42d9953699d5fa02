namespace Trellune.TestRunner;

/// <summary>Why a process of tests died, as its log tells it.</summary>
/// <param name="Reason">The line that the runtime printed as it ended the process.</param>
/// <param name="Frame">The first frame of its stack trace in our own code, when there is one.</param>
public sealed record Crash(string Reason, string? Frame)
{
    /// <summary>How the runtime starts the line that it prints as it ends a process.</summary>
    private static readonly string[] Openings =
    [
        "Unhandled exception.",
        "Process terminated.",
        "Stack overflow.",
        "Fatal error.",
    ];

    private const string OurFrame = "at Trellune.";

    /// <summary>The testing platform's own words, the fallback when the runtime's are not in the log.</summary>
    private const string HostCrashed = "Test host process crashed :";

    /// <summary>Whether the testing platform says that the run did not finish.</summary>
    public static bool Aborted(IEnumerable<string> log) =>
        log.Any(line => line.Contains("Test Run Aborted", StringComparison.OrdinalIgnoreCase));

    public static Crash? In(IReadOnlyList<string> log)
    {
        for (var i = 0; i < log.Count; i++)
        {
            var opening = Openings
                .Select(words => log[i].IndexOf(words, StringComparison.Ordinal))
                .Where(at => at >= 0)
                .DefaultIfEmpty(-1)
                .Min();
            var reason = opening >= 0 ? log[i][opening..] : After(log[i], HostCrashed);
            if (string.IsNullOrWhiteSpace(reason))
                continue;
            var frame = log.Skip(i + 1)
                .Select(line => line.Trim())
                .FirstOrDefault(line => line.StartsWith(OurFrame, StringComparison.Ordinal));
            return new Crash(reason.Trim(), frame);
        }
        return null;
    }

    private static string? After(string line, string words) =>
        line.IndexOf(words, StringComparison.Ordinal) is var at and >= 0 ? line[(at + words.Length)..] : null;
}
