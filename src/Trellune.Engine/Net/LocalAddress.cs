/*
 * Reads files named by an address and answers with a WebResponse, so that callers handle them like
 * an answer from the web. IsLocal has to be asked first, because Read takes any address without
 * the file scheme for a content one. A refused path, too large a file or a caught file error
 * becomes a failed response with status 0.
 */
namespace Trellune.Engine;

/// <summary>Answers the addresses that name a file on this machine.</summary>
internal static class LocalAddress
{
    private const string FileScheme = "file://";
    private const string ContentScheme = "content://";
    private const int StatusOk = 200;

    public static bool IsLocal(string url) => HasScheme(url, FileScheme) || HasScheme(url, ContentScheme);

    public static WebResponse Read(string url, string contentFolder, long mostBytes = long.MaxValue)
    {
        try
        {
            var path = HasScheme(url, FileScheme) ? FilePath(url) : ContentPath(url, contentFolder);
            if (path is null)
                return WebResponse.Failed("The address leads out of the content folder");
            // The length is checked before the read, so a file over the limit is not loaded into
            // memory.
            if (new FileInfo(path).Length > mostBytes)
                return WebResponse.Failed($"The file is larger than {mostBytes} bytes");
            return new WebResponse { StatusCode = StatusOk, Body = File.ReadAllBytes(path) };
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            return WebResponse.Failed(error.Message);
        }
    }

    private static bool HasScheme(string url, string scheme) =>
        url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);

    private static string FilePath(string url)
    {
        // The scheme is often just put in front of a path, whose "#" and "%" then mean themselves.
        var plain = url[FileScheme.Length..];
        // With "/tmp/a%20b" after the scheme, a file of just that name wins; otherwise the address
        // is decoded to "/tmp/a b".
        return !File.Exists(plain) && Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.LocalPath : plain;
    }

    private static string? ContentPath(string url, string contentFolder) =>
        FolderPath.Inside(contentFolder, Uri.UnescapeDataString(url[ContentScheme.Length..]));
}
