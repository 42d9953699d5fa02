using System.Text.Json.Nodes;
using Trellune.Desktop;

namespace Trellune.Testing;

// Every test world has the desktop host, as the real program does.
public partial class TestWorld
{
    /// <summary>The analytics events so far, restarts included.</summary>
    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>The latest value of each analytics user property, as text.</summary>
    public Dictionary<string, string> UserProperties { get; } = [];

    public bool IsAdvertShowing => World.Find<AdvertSheet>() != null;
    public bool IsPurchaseShowing => World.Find<PurchaseSheet>() != null;

    public List<AnalyticsEvent> EventsNamed(string name) => Events.FindAll(report => report.Name == name);

    /// <summary>Waits for a video or interstitial, sits through it, and returns once the game has heard of it.</summary>
    public void WatchVideo() => FinishSheet<AdvertSheet>(_ => { });

    public void CloseVideoEarly() => FinishSheet<AdvertSheet>(sheet => Tap(sheet.cancel));

    public void ConfirmPurchase() => FinishSheet<PurchaseSheet>(sheet => Tap(sheet.confirm));

    public void CancelPurchase() => FinishSheet<PurchaseSheet>(sheet => Tap(sheet.cancel));

    private void FinishSheet<T>(Action<T> act)
        where T : HostSheet
    {
        RunUntil(() => World.Find<T>() != null, 5, $"the host shows its {typeof(T).Name}");
        var sheet = World.Find<T>()!;
        Step();
        act(sheet);
        RunUntil(() => sheet.IsDestroyed, 5);
        Step();
    }

    private void InstallHost()
    {
        var host = DesktopHost.Install();
        host.EventReported += json => Events.Add(AnalyticsEvent.Parse(json));
        host.UserPropertiesReported += json =>
        {
            foreach (var (name, value) in JsonNode.Parse(json)!.AsObject())
                UserProperties[name] = $"{value}";
        };
    }
}
