using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;

namespace MelvaneBillboardHttp;

/// <summary>One request to the ranking server. Its reply is a little-endian state, then a message or an error text.</summary>
public sealed class Protocol(ProtocolEnum kind, byte[] message, string uri)
{
    private const int StateSize = sizeof(int);
    private const string NoDescription = "无错误描述";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public ProtocolEnum protocolEnum => kind;

    /// <summary>The reply's state, once one has come.</summary>
    public ProtocolStateEnum stateEnum { get; private set; }

    /// <summary>Always false: only the callbacks tell that a request has ended.</summary>
    public bool isComplete => false;

    public byte[] sendBuffer { get; } = SocketExtend.AddRequestHead(message, kind);

    /// <param name="onFail">Also hears of an error that <paramref name="onSuccess"/> raises.</param>
    public void Send(Action? onSuccess, Action<string>? onFail) =>
        ProtocolFactory.Instance.StartRoutine(Exchange(reply => Finish(reply, _ => onSuccess?.Invoke(), onFail)));

    /// <inheritdoc cref="Send(Action?, Action{string}?)"/>
    public void Send<T>(Action<T>? onSuccess, Action<string>? onFail)
        where T : IMessage<T>, new()
    {
        ProtocolFactory.Instance.StartRoutine(
            Exchange(reply =>
            {
                Log.Info($"{kind}: {reply.StatusCode}");
                Finish(reply, Deliver, onFail);
            })
        );

        void Deliver(byte[] payload)
        {
            var parsed = SocketExtend.Deserialize<T>(payload);
            onSuccess?.Invoke(parsed);
        }
    }

    private IEnumerator<Wait> Exchange(Action<WebResponse> done)
    {
        var request = new WebRequest(uri) { Body = sendBuffer, Timeout = Timeout };
        request.Headers["Content-Type"] = "application/octet-stream;charset=UTF-8";
        var sending =
            uri == "" ? Task.FromResult(new WebResponse { Error = ProtocolFactory.NoEndpoint }) : request.Send();
        yield return Wait.For(sending);
        done(sending.Finished());
    }

    private void Finish(WebResponse reply, Action<byte[]> succeed, Action<string>? onFail)
    {
        var problem = ReadState(reply);
        try
        {
            if (problem is null)
                succeed(reply.Body[StateSize..]);
        }
        catch (Exception error)
        {
            problem = error.Message;
        }

        if (problem is not null)
            onFail?.Invoke(problem);
    }

    /// <summary>Sets <see cref="stateEnum"/> and answers what went wrong, if anything.</summary>
    private string? ReadState(WebResponse reply)
    {
        var body = reply.Body;
        ProtocolStateEnum? state =
            body.Length < StateSize ? null : (ProtocolStateEnum)BinaryPrimitives.ReadInt32LittleEndian(body);

        // The page that comes with an HTTP error is no reply, unless it is framed as a failure.
        if (state is null || (!reply.IsSuccess && state != ProtocolStateEnum.Fail))
        {
            stateEnum = ProtocolStateEnum.Fail;
            return reply.IsSuccess ? NoDescription : reply.Error;
        }

        stateEnum = state.Value;
        if (state == ProtocolStateEnum.Success)
            return null;

        // A single byte after the state is a filler, as in a request without a message.
        return body.Length > StateSize + 1 ? Encoding.UTF8.GetString(body.AsSpan(StateSize)) : NoDescription;
    }
}
