using System.Buffers.Binary;
using Google.Protobuf;

namespace MelvaneBillboardHttp;

/// <summary>Encodes, decodes and frames the ranking server's messages.</summary>
public static class SocketExtend
{
    public static byte[] Serialize(IMessage message) => message.ToByteArray();

    /// <exception cref="InvalidProtocolBufferException">The bytes are no such message.</exception>
    public static T Deserialize<T>(byte[] bytes)
        where T : IMessage<T>, new() => new MessageParser<T>(() => new T()).ParseFrom(bytes);

    /// <summary>The request's kind as a little-endian int, then the bytes.</summary>
    public static byte[] AddRequestHead(byte[] bytes, ProtocolEnum kind)
    {
        var framed = new byte[sizeof(int) + bytes.Length];
        BinaryPrimitives.WriteInt32LittleEndian(framed, (int)kind);
        bytes.CopyTo(framed, sizeof(int));
        return framed;
    }
}
