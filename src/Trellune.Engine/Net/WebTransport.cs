/*
 * Runs requests in the background and turns their answers and the expected failures into a
 * WebResponse. Send gives local addresses to LocalAddress and the rest to Exchange, which composes
 * the message, sends it, reads the body within its limit and describes the result. Requests
 * without a certificate check of their own share one client, made when first needed. Dispose
 * cancels the token that every exchange is linked to.
 */
using System.Net;
using System.Net.Security;

namespace Trellune.Engine;

/// <summary>Carries out a world's web requests off the main thread, and abandons them when the world ends.</summary>
internal sealed class WebTransport : IDisposable
{
    /// <summary>
    /// Taken at construction, so the background read uses this field and not World.Current.
    /// </summary>
    private readonly string contentFolder = World.Current.Options.ContentFolder;
    private readonly CancellationTokenSource ending = new();
    private readonly Lazy<HttpClient> sharedClient = new(() => CreateClient(null));

    public Task<WebResponse> Send(WebRequest request) =>
        LocalAddress.IsLocal(request.Url)
            ? Background.Run(() => LocalAddress.Read(request.Url, contentFolder, request.MostBytes))
            : Background.Run(() => Exchange(request));

    public void Dispose()
    {
        // Cancelling comes first, so that exchanges under way are told to stop before their client
        // goes. A client that was never needed is not created here just to be disposed.
        ending.Cancel();
        if (sharedClient.IsValueCreated)
            sharedClient.Value.Dispose();
    }

    private async Task<WebResponse> Exchange(WebRequest request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return WebResponse.Failed("Malformed URL");

        // One token stands for both the world's end and the time-out. It is passed to the sending
        // and to ReadBody, so the time allowed covers the two together.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
        limit.CancelAfter(request.Timeout);
        try
        {
            // A connection that a custom check let through must not be pooled for other requests.
            using var ownClient = request.ValidateCertificate is { } check ? CreateClient(check) : null;
            using var message = Compose(request, uri);
            // Returning at the headers lets ReadBody refuse a large body early; by default the
            // client would buffer all of it first.
            using var answer = await (ownClient ?? sharedClient.Value).SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                limit.Token
            );
            return Describe(answer, await ReadBody(answer.Content, request.MostBytes, limit.Token));
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException)
        {
            // The world's end arrives here too, as a cancellation or a disposed client, and gets
            // the same text as a time-out.
            return WebResponse.Failed("Request timeout");
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or InvalidDataException or FormatException)
        {
            return WebResponse.Failed(error.GetBaseException().Message);
        }
    }

    /// <exception cref="InvalidDataException">The body is longer than <paramref name="mostBytes"/>.</exception>
    private static async Task<byte[]> ReadBody(HttpContent content, long mostBytes, CancellationToken token)
    {
        // The length is null when the server states none; the comparison is then false, and the
        // count in the loop decides.
        if (content.Headers.ContentLength > mostBytes)
            throw new InvalidDataException($"The answer is larger than {mostBytes} bytes");
        using var body = new MemoryStream();
        await using var stream = await content.ReadAsStreamAsync(token);
        var chunk = new byte[81920];
        for (int got; (got = await stream.ReadAsync(chunk, token)) > 0; )
        {
            // Checked before the chunk is stored: with a limit of 100000, a first full chunk of
            // 81920 fits, and a second would make 163840 and throws.
            if (body.Length + got > mostBytes)
                throw new InvalidDataException($"The answer is larger than {mostBytes} bytes");
            body.Write(chunk, 0, got);
        }
        return body.ToArray();
    }

    private static HttpClient CreateClient(RemoteCertificateValidationCallback? validateCertificate) =>
        new(
            new SocketsHttpHandler
            {
                AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
                UseCookies = false,
                SslOptions = { RemoteCertificateValidationCallback = validateCertificate },
            }
        )
        {
            // The limit is set per request in Exchange. The client's default of 100 seconds would
            // cut off a request that is allowed to wait longer for its headers.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private static HttpRequestMessage Compose(WebRequest request, Uri uri)
    {
        // An empty array still makes a POST; only null makes a GET.
        var message = request.Body is { } body
            ? new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(body) }
            : new HttpRequestMessage(HttpMethod.Get, uri);

        foreach (var (name, value) in request.Headers)
        {
            // Values are added without validation below, so the check is made here; Exchange turns
            // the exception into a failed response.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break");

            // Headers about the body, such as its type, are refused here and belong to the content.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static WebResponse Describe(HttpResponseMessage answer, byte[] body)
    {
        // An error status still keeps its body and headers: a 404 over HTTP 1.1 gives the error
        // "HTTP/1.1 404 Not Found" beside them.
        var status = (int)answer.StatusCode;
        var response = new WebResponse
        {
            StatusCode = status,
            Body = body,
            Error = WebResponse.IsErrorStatus(status) ? $"HTTP/{answer.Version} {status} {answer.ReasonPhrase}" : "",
        };
        // Several values under one name become a single string.
        foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
            response.Headers[name] = values.ToString();
        return response;
    }
}
