using System.Buffers.Binary;

namespace Trellune.Engine;

/// <summary>
/// The silent first frame in which an MP3 encoder writes how many frames follow and, in its extension, how many
/// samples of delay it put in front of the sound and of padding after it. With these a clip is cut to the sample.
/// </summary>
internal sealed record MpegInfoFrame(int Offset, int Length, int SamplesPerFrame, int? Frames, int? Delay, int? Padding)
{
    /// <summary>The delay of the usual encoder, assumed when a file doesn't say.</summary>
    public const int UsualEncoderDelay = 576;

    /// <summary>How far to look for the first frame past a tag in front of it.</summary>
    private const int SearchBytes = 64 * 1024;

    private const int FrameHeader = 4;

    // Layer III bit rates in kbit/s, by index: MPEG 1, then MPEG 2 and 2.5.
    private static ReadOnlySpan<ushort> Mpeg1Rates =>
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static ReadOnlySpan<ushort> Mpeg2Rates => [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];
    private static ReadOnlySpan<int> Mpeg1Frequencies => [44100, 48000, 32000];

    /// <summary>The info frame of the file, if its first frame is one.</summary>
    public static MpegInfoFrame? Find(ReadOnlySpan<byte> file)
    {
        var start = FirstFrame(file);
        if (start < 0)
            return null;
        var frame = file[start..];
        var (version, layer) = ((frame[1] >> 3) & 3, (frame[1] >> 1) & 3);
        var (rateIndex, frequencyIndex) = (frame[2] >> 4, (frame[2] >> 2) & 3);
        if (layer != 1 || version == 1 || rateIndex is 0 or 15 || frequencyIndex == 3)
            return null;

        var mpeg1 = version == 3;
        var frequency =
            Mpeg1Frequencies[frequencyIndex]
            >> (
                mpeg1 ? 0
                : version == 2 ? 1
                : 2
            );
        var bitsPerSecond = (mpeg1 ? Mpeg1Rates : Mpeg2Rates)[rateIndex] * 1000;
        var samplesPerFrame = mpeg1 ? 1152 : 576;
        var length = samplesPerFrame / 8 * bitsPerSecond / frequency + ((frame[2] >> 1) & 1);
        var mono = frame[3] >> 6 == 3;
        var sideInfo = mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17);

        var body = frame[..Math.Min(length, frame.Length)][(FrameHeader + sideInfo)..];
        if (body.Length < 8 || !(body.StartsWith("Xing"u8) || body.StartsWith("Info"u8)))
            return null;
        var flags = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        var at = 8;
        int? frames = null;
        if ((flags & 1) != 0 && body.Length >= at + 4)
            (frames, at) = ((int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body[at..]), int.MaxValue), at + 4);
        at += ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? 100 : 0) + ((flags & 8) != 0 ? 4 : 0);

        // The extension: nine bytes naming the encoder, then its settings; delay and padding are 12 bits each.
        const int DelayAt = 21;
        int? delay = null,
            padding = null;
        if (body.Length >= at + DelayAt + 3 && IsEncoderName(body.Slice(at, 4)))
        {
            var packed = body.Slice(at + DelayAt, 3);
            delay = (packed[0] << 4) | (packed[1] >> 4);
            padding = ((packed[1] & 0xF) << 8) | packed[2];
        }
        return new MpegInfoFrame(start, length, samplesPerFrame, frames, delay, padding);
    }

    /// <summary>The file without this frame, so that a decoder gives every sample of the frames that follow.</summary>
    public byte[] Remove(ReadOnlySpan<byte> file) =>
        [.. file[..Offset], .. file[Math.Min(Offset + Length, file.Length)..]];

    /// <summary>Skips a tag in front of the sound and finds the first frame's sync.</summary>
    private static int FirstFrame(ReadOnlySpan<byte> file)
    {
        var start = 0;
        if (file is [(byte)'I', (byte)'D', (byte)'3', _, _, var tagFlags, var a, var b, var c, var d, ..])
        {
            // The size is written in seven bits a byte; a footer adds another ten bytes.
            start = 10 + ((a & 0x7F) << 21 | (b & 0x7F) << 14 | (c & 0x7F) << 7 | (d & 0x7F));
            start += (tagFlags & 0x10) != 0 ? 10 : 0;
        }
        for (var end = Math.Min(file.Length - FrameHeader, start + SearchBytes); start < end; start++)
            if (file[start] == 0xFF && (file[start + 1] & 0xE0) == 0xE0)
                return start;
        return -1;
    }

    private static bool IsEncoderName(ReadOnlySpan<byte> name)
    {
        foreach (var character in name)
            if (character is < (byte)' ' or > (byte)'~')
                return false;
        return true;
    }
}
