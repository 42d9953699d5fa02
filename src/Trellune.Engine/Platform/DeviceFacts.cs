namespace Trellune.Engine;

/// <summary>What a host or a test knows about the device. <see cref="Device"/> finds out whatever is left unset.</summary>
public sealed class DeviceFacts
{
    public string? Id { get; set; }
    public string? SystemLanguage { get; set; }
    public string? Country { get; set; }
    public Vector2? ScreenSize { get; set; }
    public bool? IsNetworkReachable { get; set; }
}
