using System.Security.Cryptography;
using System.Text;

namespace Trellune.Foundation;

/// <summary>
/// AES-256 in ECB mode over UTF-8, written as Base64. The same text always enciphers alike, which is what lets a
/// stored key be found again. Saved games depend on every detail of this, the key included.
/// </summary>
public sealed class PreferenceCipher : IDisposable
{
    private const int KeyLength = 32;

    /// <summary>AES enciphers in blocks of 16 bytes.</summary>
    private const int BlockLength = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private readonly Aes aes;

    /// <exception cref="StartupException">The key setting is not 32 printable characters.</exception>
    public PreferenceCipher()
    {
        var key = Settings.Section<StorageSettings>("storage").CipherKey;
        if (key is not { Length: KeyLength } || !key.All(character => char.IsBetween(character, ' ', '~')))
        {
            throw new StartupException(
                $"The setting storage.cipherKey in settings.json must be {KeyLength} printable ASCII characters."
            );
        }

        aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
    }

    public string Encipher(string text) =>
        Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));

    /// <summary>The plain text, or none when this is not something the key has enciphered.</summary>
    public string? Decipher(string text)
    {
        try
        {
            return StrictUtf8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Whether the text has the form of something enciphered, by this key or by another: whole blocks.</summary>
    public static bool IsCipherText(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) && length > 0 && length % BlockLength == 0;
    }

    public void Dispose() => aes.Dispose();

    private sealed class StorageSettings
    {
        public string? CipherKey { get; init; }
    }
}
