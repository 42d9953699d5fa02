/*
 * Receives the account, payment, advert and custom events that AnalyticsManager forwards, on an
 * implementation it creates by name or is given.
 */
namespace Trellune.Sdk;

/// <summary>The publisher's analytics on a mini-game platform.</summary>
public interface AnalyticsInterface
{
    void Init();
    void setRegister(string msg);
    void Login(string msg);
    void Pay(TAVPayParams payParams);
    void setCustom(string eventId, string? eventData);
    void TrackAdEvent(AdParams adParams);
    void setUserProperty(string user);
}
