using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Trellune.Engine;

/// <summary>Turns Ogg Vorbis, MP3 and WAV files into clips. Safe on any thread.</summary>
public static class AudioDecoder
{
    private const int ChunkFrames = 4096;

    /// <summary>A longer Ogg sound, such as a song, is decoded as it is played; a shorter one all at once.</summary>
    private const double DecodedAsPlayedAboveSeconds = 20;

    /// <summary>An MPEG decoder's filter bank puts this many frames of silence in front of the sound.</summary>
    private const int MpegDecoderDelay = 529;

    internal delegate int SampleReader(float[] buffer, int offset, int count);

    /// <summary>
    /// Decodes a file, telling its format from its first bytes. With <paramref name="onDemand"/> an Ogg file is
    /// only measured now, and decoded when its samples are first read. A sound longer than
    /// <paramref name="longestSeconds"/> is refused before it is decoded.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no sound that can be played, or a longer one.</exception>
    public static AudioClip Decode(
        string name,
        byte[] file,
        bool onDemand = false,
        double longestSeconds = double.PositiveInfinity
    )
    {
        try
        {
            var clip = file switch
            {
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => DecodeVorbis(name, file, onDemand, longestSeconds),
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => DecodeWave(name, file, longestSeconds),
                _ => DecodeMpeg(name, file, longestSeconds),
            };
            return clip.Frames > 0 ? clip : throw new InvalidDataException("It holds no samples.");
        }
        catch (Exception error) // The decoders report damaged input with all kinds of exceptions.
        {
            throw new InvalidDataException($"The sound \"{name}\" can't be decoded. {error.Message}", error);
        }
    }

    private static AudioClip DecodeVorbis(string name, byte[] file, bool onDemand, double longestSeconds)
    {
        using var header = new VorbisReader(new MemoryStream(file));
        RefuseLonger(header.TotalSamples, header.SampleRate, longestSeconds);
        var count = checked((int)header.TotalSamples * header.Channels);
        if (header.TotalSamples > DecodedAsPlayedAboveSeconds * header.SampleRate)
        {
            var blocks = new VorbisBlocks(file, header.Channels, count, decodesAhead: !onDemand);
            return new AudioClip(name, blocks, count, header.Channels, header.SampleRate);
        }
        // Opening a reader builds the file's code books, some megabytes of garbage: a sound decoded now is read
        // with the one that measured it.
        var samples = onDemand
            ? new Lazy<SampleBuffer>(ReadAll)
            : new Lazy<SampleBuffer>(Read(header.ReadSamples, header.Channels, count));
        return new AudioClip(name, new SampleArray(samples), count, header.Channels, header.SampleRate);

        SampleBuffer ReadAll()
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            return Read(reader.ReadSamples, reader.Channels, count);
        }
    }

    /// <summary>
    /// Cuts the sound where its encoder put it: after the encoder's delay and the decoder's, and before the padding.
    /// The info frame gives both and the number of frames; a file without one is taken to have the usual delay,
    /// and then it may end up to a frame late.
    /// </summary>
    private static AudioClip DecodeMpeg(string name, byte[] file, double longestSeconds)
    {
        // Left in, the info frame would make the decoder cut the sound by its own reckoning.
        var info = MpegInfoFrame.Find(file);
        using var reader = new MpegFile(new MemoryStream(info?.Remove(file) ?? file));
        var channels = reader.Channels;
        var decodedFrames = reader.Length / sizeof(float) / channels;
        var delay = MpegDecoderDelay + (info?.Delay ?? MpegInfoFrame.UsualEncoderDelay);
        var frames = decodedFrames - delay;
        if (info is { Frames: { } announced })
        {
            if (decodedFrames < (long)announced * info.SamplesPerFrame)
                throw new InvalidDataException($"It was cut short: {announced} frames are announced.");
            if (info is { Delay: { } encoderDelay, Padding: { } padding })
                frames = (long)announced * info.SamplesPerFrame - encoderDelay - padding;
        }
        RefuseLonger(frames, reader.SampleRate, longestSeconds);

        var count = checked((int)frames * channels);
        Read(reader.ReadSamples, channels, delay * channels);
        var samples = new SampleArray(new(Read(reader.ReadSamples, channels, count)));
        return new AudioClip(name, samples, count, channels, reader.SampleRate);
    }

    private static void RefuseLonger(long frames, int frequency, double longestSeconds)
    {
        if (frames > longestSeconds * frequency)
            throw new InvalidDataException(
                $"It lasts {frames / (double)frequency:0} s, longer than {longestSeconds} s."
            );
    }

    internal static SampleBuffer Read(SampleReader read, int channels, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var buffer = new SampleBuffer(count);
        var chunk = new float[ChunkFrames * channels];
        var values = new short[chunk.Length];
        for (int done = 0, got; done < count; done += got)
        {
            got = read(chunk, 0, Math.Min(chunk.Length, count - done));
            if (got <= 0)
                break;
            for (var i = 0; i < got; i++)
                values[i] = ToValue(chunk[i]);
            buffer.Write(done, values.AsSpan(0, got));
        }
        return buffer;
    }

    /// <summary>A decoder's sample, from -1 to 1, as a 16-bit value.</summary>
    internal static short ToValue(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    private static AudioClip DecodeWave(string name, byte[] file, double longestSeconds)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        var (channels, frequency, bits) = (0, 0, 0);
        for (var rest = file.AsSpan(FileHeader); rest.Length >= ChunkHeader; )
        {
            var size = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), rest.Length - ChunkHeader);
            var body = rest.Slice(ChunkHeader, size);
            if (rest.StartsWith("fmt "u8))
            {
                channels = BitConverter.ToUInt16(body[2..]);
                frequency = BitConverter.ToInt32(body[4..]);
                bits = BitConverter.ToUInt16(body[14..]);
            }
            else if (rest.StartsWith("data"u8) && bits == 16)
            {
                RefuseLonger(size / sizeof(short) / Math.Max(1, channels), frequency, longestSeconds);
                return new AudioClip(name, MemoryMarshal.Cast<byte, short>(body), channels, frequency);
            }
            // Chunks are padded to an even size.
            rest = rest[Math.Min(ChunkHeader + size + size % 2, rest.Length)..];
        }
        throw new InvalidDataException("It holds no 16-bit samples.");
    }
}
