using System.Collections.Concurrent;
using Trellune.Desktop;

namespace Trellune.Testing;

/// <summary>What must hold whatever a player does. No error line is expected, so none is allowed.</summary>
public sealed class Referee : IDisposable
{
    /// <summary>The longest block by design is the climb up the leaderboard after a race.</summary>
    private const double InputOffSeconds = 10;

    /// <summary>Time for a card's highlight to fade in, and for the host's answer to arrive.</summary>
    private const double HandOverSeconds = 2;

    /// <summary>A stalled frame counts as no more than this, since the game got only one step in it.</summary>
    private const double LongestFrame = 0.1;

    /// <summary>The screens of which each takes the place of the last.</summary>
    private static readonly string[] Pages =
    [
        ViewNames.GenrePicker,
        ViewNames.Navigation,
        ViewNames.Game,
        ViewNames.Settlement,
        ViewNames.RaceSettlement,
    ];

    private readonly ConcurrentQueue<string> errors = [];

    /// <summary>By fault: for how many seconds its state has lasted.</summary>
    private readonly Dictionary<string, double> lasted = [];

    public Referee() => Log.Written += Record;

    /// <summary>The balances are read during the start-up.</summary>
    private static bool HasStarted =>
        GameManager.Instance is { loadingView.IsDestroyed: true } or { CnLoadingView.IsDestroyed: true };

    /// <summary>Too dear for every frame, since it deciphers every song's record.</summary>
    public static void CheckStars()
    {
        if (!HasStarted)
            return;
        var wallet = CurrencyManager.Instance;
        var best = GameManager.Instance.musicCenter.MusicList.Values.Sum(song => song.musicData.StarNum);
        if (wallet.StarNum != best)
            throw new BrokenRuleException($"The star balance is {wallet.StarNum}; the best stars add up to {best}.");
    }

    public void BeginRun() => lasted.Clear();

    /// <param name="sheet">While the host shows one, the game may stand still and wait for it.</param>
    public void CheckFrame(HostSheet? sheet)
    {
        if (errors.TryDequeue(out var line))
            throw new BrokenRuleException($"An error was logged: {line}");
        if (HasStarted && CurrencyManager.Instance.CurrencyDictionary.Values.Min() is < 0 and var balance)
            throw new BrokenRuleException($"A balance is {balance}.");
        Limit("Input is left off.", InputOffSeconds, sheet is null && !Pointers.Current.InputEnabled);
        Limit("Time is left stopped.", HandOverSeconds, sheet is not AdvertSheet && Time.Scale != 1);
        Limit("A purchase is left open.", HandOverSeconds, sheet is null && HasStarted && IsBuying());
        Limit(
            "Two pages lie over each other.",
            HandOverSeconds,
            Pages.Count(ViewManager.IsOpenView) > 1 && !IsLoading()
        );

        static bool IsLoading() => ViewManager.IsOpenView(ViewNames.LoadingGame);
        static bool IsBuying() => ShopManager.Instance.productId != "" || GameManager.Instance.configCenter.isPaying;
    }

    public void Dispose() => Log.Written -= Record;

    private void Limit(string fault, double seconds, bool holds)
    {
        lasted[fault] = holds ? lasted.GetValueOrDefault(fault) + Math.Min(Time.UnscaledDelta, LongestFrame) : 0;
        if (lasted[fault] > seconds)
            throw new BrokenRuleException(fault);
    }

    private void Record(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            errors.Enqueue(line.Text);
    }
}
