/*
 * Splits an advert relay into a side to listen on and a side to report through, both implemented
 * by ADResultHandler. An event can be raised only by its own class, so reporters call the Invoke
 * methods, which log and then run the listeners. A listener stays subscribed across adverts until
 * it is removed.
 */
namespace Trellune.Sdk;

public interface IADResultHandler
{
    event Action? OnShowSuccess;
    event Action? OnShowFail;
    event Action? OnAdClicked;
    event Action? OnAdClosed;
}

public interface IADResultHandlerInvoker
{
    void InvokeOnShowSuccess();
    void InvokeOnShowFail();
    void InvokeOnAdClicked();
    void InvokeOnAdClosed();
}

/// <summary>Relays what happens to the adverts of one kind to whoever listens.</summary>
public sealed class ADResultHandler(string name = "unknown") : IADResultHandler, IADResultHandlerInvoker
{
    private readonly string _handlerName = name;

    public event Action? OnShowSuccess;
    public event Action? OnShowFail;
    public event Action? OnAdClicked;
    public event Action? OnAdClosed;

    public void InvokeOnShowSuccess() => Relay(nameof(OnShowSuccess), OnShowSuccess);

    public void InvokeOnShowFail() => Relay(nameof(OnShowFail), OnShowFail);

    public void InvokeOnAdClicked() => Relay(nameof(OnAdClicked), OnAdClicked);

    public void InvokeOnAdClosed() => Relay(nameof(OnAdClosed), OnAdClosed);

    /// <summary>
    /// Logs even when nobody listens. A listener that throws keeps those after it from running.
    /// </summary>
    private void Relay(string happening, Action? listeners)
    {
        VelkorSdk.Log($"{_handlerName} {happening}");
        listeners?.Invoke();
    }
}
