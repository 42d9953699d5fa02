using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>Forwards to the publisher's analytics, and does nothing in a build that carries none.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private const string ImplementationName = "TavGravityEngine";

    /// <summary>While there is none and the build asks for one, every read tries to create it.</summary>
    public static AnalyticsInterface? analyticsInterface
    {
        get => RunValue<AnalyticsInterface>.Value ??= GameSetting.OfThisBuild().isGravityEngine ? TryCreate() : null;
        set => RunValue<AnalyticsInterface>.Value = value;
    }

    public void Init() => analyticsInterface?.Init();

    public void setRegister(string msg) => analyticsInterface?.setRegister(msg);

    public void Login(string msg) => analyticsInterface?.Login(msg);

    public void Pay(TAVPayParams payParams) => analyticsInterface?.Pay(payParams);

    public void setCustom(string eventId, string? eventData) => analyticsInterface?.setCustom(eventId, eventData);

    public void TrackAdEvent(AdParams adParams) => analyticsInterface?.TrackAdEvent(adParams);

    public void setUserProperty(string user) => analyticsInterface?.setUserProperty(user);

    private static AnalyticsInterface? TryCreate()
    {
        try
        {
            return VelkorSdk.CreateInstance<AnalyticsInterface>(ImplementationName);
        }
        catch (Exception error)
        {
            Log.Info("TAVSDK AnalyticsManager _analyticsInterface Exception:" + error.Message);
            return null;
        }
    }
}
