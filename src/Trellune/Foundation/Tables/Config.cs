/*
 * Passes each setting through to TableState.Current and keeps no copy, so a value belongs to the
 * state that is current when it is set.
 */
namespace Trellune.Foundation;

/// <summary>Where <see cref="TableHelper"/> finds the exported tables, and in which form.</summary>
public static class Config
{
    public static LoadMode LoadMode
    {
        get => TableState.Current.LoadMode;
        set => TableState.Current.LoadMode = value;
    }

    public static FileType FileType
    {
        get => TableState.Current.FileType;
        set => TableState.Current.FileType = value;
    }

    public static string Address
    {
        get => TableState.Current.Address;
        set => TableState.Current.Address = value;
    }
}

/// <summary>
/// The default value of this type is Resource.
/// </summary>
public enum LoadMode
{
    Resource = 0,
    AssetAddress = 1,
}

public enum FileType
{
    Json = 0,
    Base64 = 1,
}
