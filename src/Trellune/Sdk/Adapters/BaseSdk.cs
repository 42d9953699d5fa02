namespace Trellune.Sdk;

/// <summary>
/// A channel adapter. Every service has a neutral body here, which writes a debug line and answers "no"; an adapter
/// overrides what its platform offers.
/// </summary>
public abstract partial class BaseSdk
{
    internal const string NoSupport = "no support";
    internal const string NotSupport = "not support";
    protected const string NotLoggedIn = "login no pass";

    public BaskSdkListener? SdkListener { get; set; }

    public void OnCreate(BaskSdkListener? sdkListener)
    {
        SdkListener = sdkListener;
        OnCreate();
    }

    /// <summary>Called once, after the adapter has been created and given its listener.</summary>
    public abstract void OnCreate();

    public abstract void InitSdk(Action? success, Action? fail);

    private static void Note(string line) => VelkorSdk.Log("[BaseSdk] " + line);

    private static T Answer<T>(T answer, string line)
    {
        Note(line);
        return answer;
    }

    private static void Run(Action? callback, string line)
    {
        Note(line);
        callback?.Invoke();
    }

    private static void Run<T>(Action<T>? callback, T argument, string line) =>
        Run(() => callback?.Invoke(argument), line);
}
