namespace Trellune.Sdk;

/// <summary>The adapter of a channel that has none of its own: start-up and login succeed, all else is neutral.</summary>
public sealed class DemoSdk : BaseSdk
{
    public override void OnCreate() { }

    public override void InitSdk(Action? success, Action? fail)
    {
        Note("InitSdk 直接成功");
        success?.Invoke();
    }

    public override void Login(Action? success, Action? fail)
    {
        Note("Login 直接成功");
        success?.Invoke();
    }

    public override void LoginGoogle(Action<string, string>? success, Action? fail) =>
        Login(() => success?.Invoke("90157046b7", "dlplwvyw"), fail);

    private static void Note(string line) => VelkorSdk.Log("[DEMO_SDK] " + line);
}
