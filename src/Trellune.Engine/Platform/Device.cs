using System.Globalization;
using System.Net.NetworkInformation;

namespace Trellune.Engine;

/// <summary>Facts about the machine that the game runs on.</summary>
public static class Device
{
    private const string IdFileName = "device-id.txt";

    /// <summary>32 random hexadecimal digits, made at the first start and kept in the data folder.</summary>
    public static string Id => Facts.Id ?? World.Current.Shared<StoredId>().Value;

    /// <summary>A name such as "English" or "ChineseSimplified".</summary>
    public static string SystemLanguage =>
        Facts.SystemLanguage ?? SystemLocale.LanguageName(CultureInfo.CurrentUICulture);

    /// <summary>A two-letter code in capitals; empty when the system names no country.</summary>
    public static string Country => Facts.Country ?? SystemLocale.Country(CultureInfo.CurrentCulture);

    /// <summary>The pixels that the canvas covers; without a window, one to a canvas unit.</summary>
    public static Vector2 ScreenSize => Facts.ScreenSize ?? World.Current.Root.Size;

    /// <summary>Always true unless the settings say to ask the system, since packaged content needs no network.</summary>
    public static bool IsNetworkReachable =>
        Facts.IsNetworkReachable
        ?? (
            !Settings.Section<DeviceSettings>("device").AskSystemForNetwork || NetworkInterface.GetIsNetworkAvailable()
        );

    public static DeviceFacts Facts => World.Current.Options.Device;

    private sealed class DeviceSettings
    {
        public bool AskSystemForNetwork { get; init; }
    }

    private sealed class StoredId
    {
        public StoredId()
        {
            var path = Path.Combine(World.Current.Options.DataFolder, IdFileName);
            try
            {
                // The id becomes part of file names, so only a well-formed one is taken.
                if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                    Value = stored.ToString("N");
                else
                    AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(Value));
            }
            catch (Exception error) when (error.IsFileError())
            {
                Log.Error($"The device id can't be kept in {path}; this run has its own. {error.Message}");
            }
        }

        public string Value { get; } = Guid.NewGuid().ToString("N");
    }
}
