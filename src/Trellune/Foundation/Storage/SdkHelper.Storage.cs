namespace Trellune.Foundation;

/// <summary>The game's front door to its saved values and to the platform services.</summary>
public sealed partial class SdkHelper : PersistentSingleton<SdkHelper>
{
    public static int GetInt(string key, int defaultValue = 0) => EncryptedPrefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => EncryptedPrefs.SetInt(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static string GetString(string key, string defaultValue = "") => EncryptedPrefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => EncryptedPrefs.SetString(key, value);

    public static bool HasKey(string key) => EncryptedPrefs.HasKey(key);

    /// <summary>Whether a text that is not blank can be read under the key.</summary>
    public static bool HasText(string key) => !string.IsNullOrWhiteSpace(GetString(key));

    public static void DeleteKey(string key) => EncryptedPrefs.DeleteKey(key);

    /// <summary>Writes all saved values to disk now.</summary>
    public static void Save() => Preferences.Current.Flush();

    /// <summary>Writes all saved values to disk at once, beside the game: a counter stored in play must not stall it.</summary>
    public static void SaveSoon() => Preferences.Current.FlushSoon();
}
