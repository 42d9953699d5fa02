using System.Buffers.Binary;

namespace Trellune.Foundation;

/// <summary>
/// Preferences whose key and value are both enciphered. A value is a type character followed by the enciphered text;
/// the text of a number is the Base64 of its four little-endian bytes.
/// </summary>
public static class EncryptedPrefs
{
    private const string KeyPrefix = "ENC-";
    private const char FloatType = '0';
    private const char IntType = '1';
    private const char StringType = '2';

    private static State Shared => World.Current.Shared<State>();

    /// <summary>Sets the cipher up now, so that a bad key stops the start rather than the first read.</summary>
    public static void Open() => _ = Shared;

    public static int GetInt(string key, int defaultValue = 0) => ReadNumber(key) ?? defaultValue;

    public static void SetInt(string key, int value) => WriteNumber(key, IntType, value);

    public static float GetFloat(string key, float defaultValue = 0) =>
        ReadNumber(key) is { } bits ? BitConverter.Int32BitsToSingle(bits) : defaultValue;

    public static void SetFloat(string key, float value) =>
        WriteNumber(key, FloatType, BitConverter.SingleToInt32Bits(value));

    public static string GetString(string key, string defaultValue = "") => Read(key) ?? defaultValue;

    public static void SetString(string key, string value) => Write(key, StringType, value);

    /// <summary>True when the key is stored, plain or enciphered.</summary>
    public static bool HasKey(string key) =>
        Preferences.Current.HasKey(key) || Preferences.Current.HasKey(StoredKey(key));

    /// <summary>Removes both the plain and the enciphered form.</summary>
    public static void DeleteKey(string key)
    {
        Preferences.Current.DeleteKey(key);
        Preferences.Current.DeleteKey(StoredKey(key));
    }

    /// <summary>
    /// The stored keys of the enciphered entries that this build's key can't read back: a key or value that doesn't
    /// decipher, an unknown type character, or a number that isn't four bytes. Plain entries are left to their readers.
    /// </summary>
    /// <exception cref="StartupException">
    /// The file is whole and no enciphered key reads, though each has the form of one: it is another key's.
    /// </exception>
    public static IReadOnlyCollection<string> UnreadableEntries(
        string file,
        IReadOnlyDictionary<string, object> stored,
        bool isWhole
    )
    {
        using var cipher = new PreferenceCipher();
        var enciphered = stored.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)).ToList();
        var isAnotherKeys =
            isWhole
            && enciphered.Count > 0
            && enciphered.TrueForAll(key =>
                PreferenceCipher.IsCipherText(key[KeyPrefix.Length..])
                && cipher.Decipher(key[KeyPrefix.Length..]) is null
            );
        if (isAnotherKeys)
            throw AnotherKey(file);
        return
        [
            .. stored
                .Where(entry => entry.Key.StartsWith(KeyPrefix, StringComparison.Ordinal) && !Reads(entry))
                .Select(entry => entry.Key),
        ];

        bool Reads(KeyValuePair<string, object> entry)
        {
            if (cipher.Decipher(entry.Key[KeyPrefix.Length..]) is null || entry.Value is not string value)
                return false;
            if (value.Length == 0)
                return true;
            Span<byte> bytes = stackalloc byte[sizeof(int)];
            return (value[0], value.Length > 1 ? cipher.Decipher(value[1..]) : null) switch
            {
                (_, null) => false,
                (StringType, _) => true,
                (IntType or FloatType, var text) => Convert.TryFromBase64String(text, bytes, out var length)
                    && length == bytes.Length,
                _ => false,
            };
        }
    }

    private static string StoredKey(string key)
    {
        var state = Shared;
        if (!state.StoredKeys.TryGetValue(key, out var stored))
            state.StoredKeys[key] = stored = KeyPrefix + state.Cipher.Encipher(key);
        return stored;
    }

    private static void Write(string key, char type, string text) =>
        Preferences.Current.SetString(StoredKey(key), type + Shared.Cipher.Encipher(text));

    private static void WriteNumber(string key, char type, int bits)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, bits);
        Write(key, type, Convert.ToBase64String(bytes));
    }

    private static string? Read(string key)
    {
        var stored = Preferences.Current.GetString(StoredKey(key));
        if (stored.Length == 0)
            return null;

        // The type character is skipped, not compared.
        var text = stored.Length > 1 ? Shared.Cipher.Decipher(stored[1..]) : null;
        if (text is null)
            ReportUnreadable(key);
        return text;
    }

    private static int? ReadNumber(string key)
    {
        if (Read(key) is not { } text)
            return null;

        Span<byte> bytes = stackalloc byte[sizeof(int)];
        if (Convert.TryFromBase64String(text, bytes, out var length) && length == bytes.Length)
            return BinaryPrimitives.ReadInt32LittleEndian(bytes);

        ReportUnreadable(key);
        return null;
    }

    private static void ReportUnreadable(string key)
    {
        if (Shared.Reported.Add(key))
            Log.Error($"The saved value \"{key}\" can't be read; its default is used.");
    }

    private static StartupException AnotherKey(string file) =>
        new(
            $"The saved game {file} was written under another storage.cipherKey; "
                + "put that key back in settings.json, or choose another folder with --data-dir."
        );

    private sealed class State : IDisposable
    {
        /// <exception cref="StartupException">The saved game is another key's, and would look like none at all.</exception>
        public State()
        {
            var stored = Preferences.Current.Keys.FindAll(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal));
            if (stored.Count > 0 && stored.TrueForAll(key => Cipher.Decipher(key[KeyPrefix.Length..]) is null))
                throw AnotherKey(Preferences.Current.FilePath);
        }

        public PreferenceCipher Cipher { get; } = new();
        public Dictionary<string, string> StoredKeys { get; } = [];
        public HashSet<string> Reported { get; } = [];

        public void Dispose() => Cipher.Dispose();
    }
}
