namespace Trellune.Game;

public enum AddressType
{
    /// <summary>Downloaded, through the disk cache.</summary>
    Http = 0,

    /// <summary>From the asset catalogue.</summary>
    Local = 1,
}
