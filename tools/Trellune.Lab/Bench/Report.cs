using System.Diagnostics;

namespace Trellune.Lab;

/// <summary>Figures go to the standard output, and what lies behind them to the standard error.</summary>
internal sealed class Report
{
    public const string PeakMemory = "peak_rss_mb";
    public const double Megabyte = 1 << 20;

    public bool ShowsDetails { get; init; }

    /// <summary>The length to which the memory bench stretches every song; none keeps them as they are.</summary>
    public double? SongSeconds { get; init; }

    public void Figure(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    public void Detail(FormattableString text)
    {
        if (ShowsDetails)
            Console.Error.WriteLine("  " + FormattableString.Invariant(text));
    }

    /// <summary>The most resident memory that this process has had.</summary>
    public void PeakMemorySoFar()
    {
        using var self = Process.GetCurrentProcess();
        Figure(PeakMemory, self.PeakWorkingSet64 / Megabyte);
    }
}
