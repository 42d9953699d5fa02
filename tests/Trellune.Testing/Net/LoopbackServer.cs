using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Trellune.Testing;

/// <summary>A real HTTP server on this machine that records its requests and answers as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Func<ServerRequest, ServerReply>> routes = new();
    private readonly ConcurrentQueue<ServerRequest> requests = new();
    private readonly X509Certificate2? certificate;

    /// <param name="certificate">Makes it an HTTPS server.</param>
    /// <param name="port">0 takes any free one.</param>
    public LoopbackServer(X509Certificate2? certificate = null, int port = 0)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        this.certificate = certificate;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;

        // On the thread pool: the test's own thread runs the game and may block.
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<ServerRequest> Requests => [.. requests];

    /// <summary>Answers the paths that have no reply of their own.</summary>
    public Func<ServerRequest, ServerReply> Otherwise { get; set; } = _ => ServerReply.Error(404);

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusedUrl(string path = "/")
    {
        using var closed = new LoopbackServer();
        return closed.Url(path);
    }

    /// <summary>A certificate that no system trusts.</summary>
    public static X509Certificate2 SelfSignedCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    public string Url(string path = "") => $"{(certificate is null ? "http" : "https")}://127.0.0.1:{Port}{path}";

    /// <summary>Sets the reply for a path such as "/song.mp3", and answers its address.</summary>
    public string Serve(string path, ServerReply reply) => Serve(path, _ => reply);

    /// <inheritdoc cref="Serve(string, ServerReply)"/>
    public string Serve(string path, Func<ServerRequest, ServerReply> reply)
    {
        routes[path] = reply;
        return Url(path);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync(stop.Token));
        }
        catch (Exception) when (stop.IsCancellationRequested) { }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            await using var stream = await Open(client);
            var request = await ServerRequest.Read(stream, stop.Token);
            requests.Enqueue(request);

            var reply = routes.GetValueOrDefault(request.Path, Otherwise)(request);
            await reply.HeldUntil.WaitAsync(stop.Token);
            await stream.WriteAsync(Head(reply));
            await stream.WriteAsync(reply.Body.AsMemory(0, reply.CutShort ? reply.Body.Length / 2 : reply.Body.Length));
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or AuthenticationException)
        {
            // The client gave up, or the test is over.
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task<Stream> Open(TcpClient client)
    {
        if (certificate is null)
            return client.GetStream();

        // Used as a proxy, it is first asked in the clear for a tunnel, and then plays the far end itself.
        var first = new byte[1];
        await client.Client.ReceiveAsync(first, SocketFlags.Peek, stop.Token);
        if (first[0] == 'C')
        {
            requests.Enqueue(await ServerRequest.Read(client.GetStream(), stop.Token));
            await client.GetStream().WriteAsync("HTTP/1.1 200 OK\r\n\r\n"u8.ToArray(), stop.Token);
        }

        var secure = new SslStream(client.GetStream());
        await secure.AuthenticateAsServerAsync(certificate);
        return secure;
    }

    private static byte[] Head(ServerReply reply) =>
        Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n"
                + string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"))
                + $"Content-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n"
        );
}
