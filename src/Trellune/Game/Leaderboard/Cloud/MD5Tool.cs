/*
 * Hashes a file or a byte array through one helper that reports failures as
 * InvalidOperationException.
 */
using System.Security.Cryptography;

namespace Melvane.Billboard;

/// <summary>MD5 sums in lower-case hex, as a <see cref="MenuInfo"/> lists them.</summary>
public static class MD5Tool
{
    public static string GetMD5Hash(string fileName) => HashOf(() => File.ReadAllBytes(fileName));

    public static string GetMD5Hash(byte[] bytes) => HashOf(() => bytes);

    /// <summary>
    /// Takes a delegate so that reading happens inside the try: a missing file is wrapped too.
    /// </summary>
    private static string HashOf(Func<byte[]> read)
    {
        try
        {
            return Convert.ToHexStringLower(MD5.HashData(read()));
        }
        catch (Exception error)
        {
            throw new InvalidOperationException("获取MD5码错误:" + error.Message, error);
        }
    }
}
