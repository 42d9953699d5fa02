using System.Net.Security;

namespace Trellune.Engine;

/// <summary>
/// One GET or POST. Besides http and https it reads "file://" + a path, and "content://" + a path inside the
/// content folder.
/// </summary>
public sealed class WebRequest(string url)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    public string Url { get; } = url;

    /// <summary>The raw bytes to POST; none makes the request a GET.</summary>
    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Real time allowed for the whole exchange, the last byte of the answer included.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The largest body accepted; a longer answer fails as soon as that shows, before it is read whole.</summary>
    public long MostBytes { get; set; } = long.MaxValue;

    /// <summary>Takes the place of the standard check of the server's certificate. Runs off the main thread.</summary>
    public RemoteCertificateValidationCallback? ValidateCertificate { get; set; }

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, byte[] body) => new(url) { Body = body };

    /// <summary>Completes in a later frame, on the main thread. Failures are in the response, never thrown.</summary>
    public Task<WebResponse> Send() => World.Current.Shared<WebTransport>().Send(this);
}
