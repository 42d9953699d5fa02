using System.Text;

namespace Trellune.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public sealed class WebResponse
{
    private const int FirstErrorStatus = 400;

    /// <summary>The HTTP status; 0 when no whole answer arrived.</summary>
    public int StatusCode { get; init; }

    /// <summary>Response headers; names compare without case.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Body { get; init; } = [];

    /// <summary>What went wrong, for a person to read; empty on success.</summary>
    public string Error { get; init; } = "";

    public string Text => DecodeText(Body);

    /// <summary>No connection, a time-out, a transfer cut short, an unusable address or an unreadable file.</summary>
    public bool IsNetworkError => StatusCode == 0;

    public bool IsHttpError => IsErrorStatus(StatusCode);

    public bool IsSuccess => !IsNetworkError && !IsHttpError;

    /// <summary>Reads UTF-8, dropping a byte order mark.</summary>
    public static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        var mark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
    }

    internal static bool IsErrorStatus(int status) => status >= FirstErrorStatus;

    internal static WebResponse Failed(string error) => new() { Error = error };
}
