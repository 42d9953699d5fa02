/*
 * Parses one HTTP request for LoopbackServer: the request line, headers up to the blank line, then
 * as many body bytes as Content-Length names, or none without it.
 */
using System.Text;

namespace Trellune.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> received it.</summary>
/// <param name="Target">Path and query, as sent; the whole address when the server is used as a proxy.</param>
public sealed record ServerRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    /// <summary>
    /// An absolute Target replaces the base address, and the query falls away: "/a%20b?x=1" gives
    /// "/a b".
    /// </summary>
    public string Path => Uri.UnescapeDataString(new Uri(new Uri("http://loopback"), Target).AbsolutePath);

    public string Text => Encoding.UTF8.GetString(Body);

    internal static async Task<ServerRequest> Read(Stream stream, CancellationToken stop)
    {
        var start = (await ReadLine(stream, stop)).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line splits into one part, which ends the loop; a repeated header keeps its
        // last value.
        while ((await ReadLine(stream, stop)).Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        if (headers.ContainsKey("Expect"))
            await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), stop);

        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await stream.ReadExactlyAsync(body, stop);
        return new ServerRequest(start[0], start[1], headers, body);
    }

    private static async Task<string> ReadLine(Stream stream, CancellationToken stop)
    {
        var line = new List<byte>();
        var next = new byte[1];
        while (next[0] != '\n')
        {
            // One byte at a time, so that the body or a TLS handshake behind the line stays in the
            // stream.
            await stream.ReadExactlyAsync(next, stop);
            line.Add(next[0]);
        }

        return Encoding.UTF8.GetString([.. line]).TrimEnd();
    }
}
