using System.Security.Cryptography;
using System.Text;

namespace Trellune.Sdk;

/// <summary>The forms of a text's MD5 digest that the publisher's servers use.</summary>
public static class TavSDKMD5
{
    /// <summary>The middle eight bytes, in upper-case hex.</summary>
    public static string EncryptMD5_16(string text) => Convert.ToHexString(Digest(text)[4..12]);

    public static string EncryptMD5_32(string text) => Convert.ToHexString(Digest(text));

    public static string EncryptMD5_64(string text) => Convert.ToBase64String(Digest(text));

    private static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));
}
