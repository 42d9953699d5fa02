using Trellune.Sdk;

namespace Velkor;

/// <summary>The game's gift handler, created by its class name. The game has no gift codes to honour.</summary>
public sealed class VelkorSdkGiftResult : IOnGiftResult
{
    public void OnGiftResult(bool success, int count, string productName) { }
}
