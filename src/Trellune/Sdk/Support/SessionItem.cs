/*
 * Pairs a call with an answer that arrives later. The constructor draws the next number and, given
 * a callback, enters the item in the current world's registry; Invoke finds it there by that
 * number. An answer or KillSession takes the item out, so a second answer under the same number
 * finds nothing.
 */
namespace Trellune.Sdk;

/// <summary>A native call that waits for its answer under a number.</summary>
public sealed class SessionItem : IDisposable
{
    private sealed class Registry
    {
        public readonly Dictionary<long, SessionItem> Waiting = [];
        public long LastId;
    }

    private object? _sendData;
    private Action<string>? _onExecute;

    public SessionItem(string method, object? sendData, Action<string>? cb)
    {
        SessionId = ++World.Current.Shared<Registry>().LastId;
        MethodName = method;
        _sendData = sendData;
        _onExecute = cb;
        // Without a callback the item only uses up a number and never enters the map.
        if (cb != null)
            SessionsMap[SessionId] = this;
    }

    public static Dictionary<long, SessionItem> SessionsMap => World.Current.Shared<Registry>().Waiting;

    public long SessionId { get; }
    public long GetSession => SessionId;
    public string MethodName { get; }
    public object? SendData => _sendData;
    public Action<string>? OnExecute => _onExecute;

    public static void Invoke(long session, string json)
    {
        var callback = SessionsMap.GetValueOrDefault(session)?.OnExecute;
        // Removal disposes the item and clears its callback, hence the copy above. It comes first
        // so that a callback that throws leaves no entry behind.
        KillSession(session);
        callback?.Invoke(json);
    }

    public static void KillSession(long session)
    {
        if (SessionsMap.Remove(session, out var item))
            item.Dispose();
    }

    public void Dispose()
    {
        _sendData = null;
        _onExecute = null;
    }
}
