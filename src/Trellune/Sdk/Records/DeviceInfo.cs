namespace Trellune.Sdk;

/// <summary>What a channel knows about the device; <c>GAID</c> and <c>gaid</c> are its advertising id.</summary>
public sealed class DeviceInfo
{
    public string GAID = "";
    public string gaid = "";
    public double availRuntimeMemory;
    public string systemRuntimeMemory = "";
    public string gameVersion = "";
    public int gameCode;
    public string gamePackage = "";
    public string gameSHA1 = "";
    public string country = "";

    internal static DeviceInfo OfThisDevice() => new() { GAID = Device.Id, gaid = Device.Id };
}

/// <summary>The kind of device, as a channel reports it.</summary>
public enum DeviceType
{
    UnKnown,
    Window,
    Android,
    Ios,
    Mac,
    Devtools,
}

/// <summary>The kind of connection, as a channel reports it.</summary>
public enum NetworkType
{
    WIFI,
    _5G,
    _4G,
    _3G,
    _2G,
    NO,
    UnKnown,
}
