namespace Trellune.Sdk;

/// <summary>
/// The other side of the bridge: the phone's host activity, or what stands in for it. It answers through
/// <see cref="TavSDKCallback.Deliver"/>.
/// </summary>
public interface IHostActivity
{
    /// <summary>Runs a host method by name. Throws when there is no such method or it fails.</summary>
    object? Call(string method, object?[] arguments);
}
