namespace Trellune.Sdk;

/// <summary>A handle on the host. A call that fails is logged and gives the neutral answer.</summary>
public sealed class NativeHostActivity
{
    public const string CommandMethod = "ReciveMessageFromHost";
    public const string EventMethod = "ReportEvent";

    /// <summary>The host of this run, which the program sets before the game starts.</summary>
    public static IHostActivity? currentActivity
    {
        get => World.Current.Shared<Slot>().Activity;
        set => World.Current.Shared<Slot>().Activity = value;
    }

    public void Call(string methodName, params object?[] args)
    {
        DebugLog("Call methodName:" + methodName);
        TryCall(methodName, args);
    }

    public void CallStatic(string methodName, params object?[] args)
    {
        DebugLog("CallStatic methodName:" + methodName);
        TryCall(methodName, args);
    }

    public T? CallReturn<T>(string methodName, params object?[] args)
    {
        T? result = default;
        Attempt(methodName, host => result = (T?)host.Call(methodName, args));
        return result;
    }

    public void DebugLog(string log) => VelkorSdk.Log("[NativeHostActivity] " + log);

    /// <returns>Whether the host took the call.</returns>
    internal bool TryCall(string methodName, params object?[] args) =>
        Attempt(methodName, host => host.Call(methodName, args));

    private static bool Attempt(string methodName, Action<IHostActivity> call)
    {
        try
        {
            call(currentActivity ?? throw new InvalidOperationException("There is no host."));
            return true;
        }
        catch (Exception error)
        {
            // The host is foreign code, and no failure of its own may stop the game.
            Log.Error($"The host call {methodName} failed: {error.Message}");
            return false;
        }
    }

    private sealed class Slot
    {
        public IHostActivity? Activity;
    }
}
