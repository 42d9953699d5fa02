namespace Trellune.Foundation;

/// <summary>Receives the body of a web load. Once it is disposed, only what was taken out of it remains.</summary>
public class Download : IDisposable
{
    private byte[] data = [];
    private bool disposed;

    public byte[] Data => WhileUsable(data);

    public string Text => WebResponse.DecodeText(Data);

    /// <summary>The largest body that is received; a larger one fails the load.</summary>
    public long MostBytes { get; init; } = long.MaxValue;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        disposed = true;
        data = [];
    }

    /// <summary>Takes the body; false when it is not of the kind that this download expects.</summary>
    internal Task<bool> Receive(byte[] body) => Decode(data = body);

    private protected virtual Task<bool> Decode(byte[] body) => Task.FromResult(true);

    private protected T WhileUsable<T>(T? value)
        where T : class
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return value ?? throw new InvalidOperationException("The download has not succeeded.");
    }
}
