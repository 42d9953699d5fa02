namespace Trellune.Foundation;

/// <summary>The few switches that are stored in the clear, as 1 or 0.</summary>
public static class PlainPrefs
{
    public static bool GetBool(string key, bool defaultValue) =>
        Preferences.Current.GetInt(key, defaultValue ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) => Preferences.Current.SetInt(key, value ? 1 : 0);
}
