using Trellune.Sdk;

namespace Trellune.Tests;

internal sealed class RecordedAnalytics(List<string> heard) : AnalyticsInterface
{
    public void Init() => heard.Add("analytics init");

    public void setRegister(string msg) => heard.Add($"analytics register {msg}");

    public void Login(string msg) => heard.Add("analytics login");

    public void Pay(TAVPayParams payParams) => heard.Add($"analytics pay {payParams.orderId}");

    public void setCustom(string eventId, string? eventData) => heard.Add($"analytics {eventId} {eventData}");

    public void TrackAdEvent(AdParams adParams) => heard.Add($"analytics ad {adParams.adSource}");

    public void setUserProperty(string user) => heard.Add($"analytics user {user}");
}
