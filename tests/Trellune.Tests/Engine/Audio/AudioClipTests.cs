/*
 * Checks that sound files decode to the right values, and that these stay the same however they
 * are stored, spliced or read. Positions and lengths passed to Read count single values with the
 * channels interleaved, so a stereo frame takes two. Real files are made with sox and lame or
 * taken from the repository's songs, while MakeSound computes signals for the packed form.
 * Expected values come from the source array or from WholeDecoding, a single pass with NVorbis,
 * and AssertReads compares stretches of them exactly.
 */
using NVorbis;

namespace Trellune.Tests;

public sealed class AudioClipTests
{
    [LinuxTheory]
    [InlineData("wav", false)]
    [InlineData("ogg", false)]
    [InlineData("ogg", true)]
    [InlineData("mp3", false)]
    public void A_decoded_file_has_its_sound_at_the_right_moment(string format, bool onDemand)
    {
        using var folder = new TempFolder();
        var wave = Path.Combine(folder.Path, "source.wav");
        var file = Path.Combine(folder.Path, "beep." + format);
        // Makes half a second of silence followed by half a second of a 1000 Hz tone at half of
        // full scale, so the start of the tone marks a known moment.
        ChildProcess.Run(
            "sox",
            ["-n", .. "-r 44100 -c 2 -b 16".Split(), wave, .. "synth 0.5 sine 1000 vol 0.5 pad 0.5".Split()]
        );
        ChildProcess.Run(format == "mp3" ? "lame" : "sox", [wave, file]);

        var clip = AudioDecoder.Decode("beep", File.ReadAllBytes(file), onDemand);

        Assert.Equal(("beep", 2, 44100), (clip.Name, clip.Channels, clip.Frequency));
        // The tolerance of 0.03 s leaves room for a format that does not keep the exact length.
        Assert.Equal(1, clip.Length, 0.03);
        var values = new short[clip.Frames * 2];
        clip.Read(0, values);
        // The tone peaks near 16384, so it passes 8000 within its first tenth of a millisecond.
        // Halving the index turns values into frames, and 44100 frames make a second.
        Assert.Equal(0.5, Array.FindIndex(values, value => value > 8000) / 2 / 44100.0, 0.001);
        if (format == "ogg")
        {
            // Decoded now with the reader that measured it, or later with one of its own: the same values.
            var other = AudioDecoder.Decode("beep", File.ReadAllBytes(file), !onDemand);
            var otherValues = new short[other.Frames * 2];
            other.Read(0, otherValues);
            Assert.Equal(otherValues, values);
        }
    }

    /// <summary>
    /// Covers an empty file, text, and Ogg and RIFF beginnings with no usable sound after them.
    /// Each must end in the same exception type, whichever format it resembles.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("OggS and then nothing of use")]
    [InlineData("RIFF....WAVEfmt ")]
    public void A_file_that_is_no_sound_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() =>
            AudioDecoder.Decode("bad", System.Text.Encoding.ASCII.GetBytes(text))
        );

    [Fact]
    public void A_splice_joins_its_ranges_into_whole_frames_and_outlives_its_source()
    {
        var clip = new AudioClip("song", [10, 11, 12, 13, 14, 15, 16, 17, 18, 19], channels: 2, frequency: 8000);

        // The ranges count values: 11 12, nothing, 15 16 17, and 18 19. That makes 7, so the odd
        // 19 is dropped to leave 3 whole frames. Reading 7 values from index 1 finds 5 and fills
        // the rest with zeros.
        var spliced = clip.Splice([1..3, 4..4, 5..8, 8..]);
        clip.Destroy();

        var values = new short[7];
        spliced.Read(1, values);
        Assert.Equal(3, spliced.Frames);
        Assert.Equal([12, 15, 16, 17, 18, 0, 0], values);
    }

    [Fact]
    public void A_song_decoded_as_it_is_played_or_whole_reads_as_one_decoding_does_in_any_order()
    {
        // Values, not frames, in one decoded block of a stereo song.
        const int Block = VorbisBlocks.BlockFrames * 2;
        var file = File.ReadAllBytes(Path.Combine(Repository.Content, "songs", "audio", "EN001.ogg"));
        var whole = WholeDecoding(file);
        var song = AudioDecoder.Decode("EN001", file);
        var end = song.Frames * 2;
        Assert.Equal(whole.Length, end);

        // From the start on, across a block's edge, a jump back and one far ahead, past the end, and a race's splice.
        (int First, int Length)[] reads =
        [
            (0, 1024),
            (1024, Block),
            (Block - 6, 12),
            (10 * Block + 2, 3000),
            (2 * Block, 2 * Block + 7),
            (end - 500, 500),
            (301, 40),
        ];
        AssertReads(song, whole, reads);
        // From here the song reads from packed memory instead of decoding as it goes. The same
        // reads are repeated in reverse order, then the whole song at once.
        song.DecodeWhole();
        var packed = Assert.IsType<PackedSamples>(song.Samples);
        Assert.False(song.IsDecodedAsPlayed);
        AssertReads(song, whole, [.. reads.Reverse(), (0, end)]);

        // A race's segment, spliced while the song is whole, reads on from the file once the whole is freed.
        var segment = song.Splice([(3 * Block + 10)..(3 * Block + 1010), (end - 2000)..(end - 1000)]);
        Assert.True(packed.Bytes > 0);
        // Frees the packed values that the segment was spliced over. Both the segment and the song
        // must then give the same values by decoding the file again.
        song.LetGoOfWhole();
        Assert.Equal(0, packed.Bytes);
        Assert.True(song.IsDecodedAsPlayed);
        var joined = new short[2000];
        segment.Read(0, joined);
        Assert.Equal([.. whole[(3 * Block + 10)..(3 * Block + 1010)], .. whole[(end - 2000)..(end - 1000)]], joined);
        AssertReads(song, whole, reads);
    }

    /// <summary>
    /// The lengths, in frames, lie around the block size: far below one block, exactly one, one
    /// frame less or more than whole blocks, and several with a partial last one.
    /// </summary>
    public static TheoryData<string, int, int> PackedSounds =>
        new()
        {
            { "silence", 2, 3 * PackedSamples.BlockFrames },
            { "silence", 1, 100 },
            { "square", 2, 2 * PackedSamples.BlockFrames + 123 },
            { "square", 1, PackedSamples.BlockFrames },
            { "noise", 2, 2 * PackedSamples.BlockFrames - 1 },
            { "noise", 1, PackedSamples.BlockFrames + 1 },
            { "click", 2, PackedSamples.BlockFrames },
            { "chirp", 2, 3 * PackedSamples.BlockFrames + 5000 },
        };

    [Theory]
    [MemberData(nameof(PackedSounds))]
    public void Packed_values_read_back_as_they_were_and_from_their_source_once_freed(
        string sound,
        int channels,
        int frames
    )
    {
        var values = MakeSound(sound, channels, frames);
        var packed = Pack(values, channels);
        var blockValues = PackedSamples.BlockFrames * channels;

        // The last block first, the edge of two blocks, and all, through more blocks than are kept for reading.
        (int First, int Length)[] reads =
        [
            (values.Length - 7, 7),
            (blockValues - 3, Math.Min(6, values.Length - blockValues + 3)),
            (0, 1),
            (0, values.Length),
        ];
        foreach (var (first, length) in reads.Where(read => read.First >= 0 && read.Length > 0))
        {
            var read = new short[length];
            packed.Read(first, read);
            Assert.True(values.AsSpan(first, length).SequenceEqual(read), $"{length} values from {first} differ");
        }
        var all = new short[values.Length];
        // Once freed, the packed values are gone and the read is answered by the source given to
        // Pack.
        packed.Free();
        packed.Read(0, all);
        Assert.Equal(values, all);
    }

    /// <summary>
    /// Computes interleaved values: in stereo, index 5 is frame 2, channel 1. The square wave flips
    /// every 37 frames, and the default case is a sine whose phase grows with the square of the
    /// frame, so its pitch rises.
    /// </summary>
    private static short[] MakeSound(string sound, int channels, int frames)
    {
        const int SquarePeriodFrames = 37;
        const int ClickFrame = 3000;
        // The fixed seed gives the same noise in every run, so a failure can be repeated.
        var noise = new Random(25);
        var values = new short[channels * frames];
        for (var i = 0; i < values.Length; i++)
        {
            var (frame, channel) = (i / channels, i % channels);
            values[i] = sound switch
            {
                "silence" => 0,
                // Channels in opposite phase, so that their side spans 17 bits.
                "square" => (frame / SquarePeriodFrames + channel) % 2 == 0 ? short.MaxValue : short.MinValue,
                "noise" => (short)noise.Next(short.MinValue, short.MaxValue + 1),
                // Quiet but for one full-scale value, which no parameter fit for the rest can code.
                "click" => frame == ClickFrame ? short.MinValue : (short)(frame % 3),
                _ => (short)(short.MaxValue * Math.Sin(frame * frame * 1e-6 + channel)),
            };
        }
        return values;
    }

    /// <summary>
    /// Appends the values one block at a time, the last possibly shorter, and finishes before
    /// anything is read. The source holds the same values, so reads can be compared before and
    /// after freeing.
    /// </summary>
    private static PackedSamples Pack(short[] values, int channels)
    {
        var source = new SampleArray(new(new SampleBuffer(values)));
        var packed = new PackedSamples(channels, values.Length, source);
        for (var first = 0; first < values.Length; first += PackedSamples.BlockFrames * channels)
            packed.Append(values.AsSpan(first, Math.Min(PackedSamples.BlockFrames * channels, values.Length - first)));
        packed.Finish();
        return packed;
    }

    private static void AssertReads(AudioClip song, short[] whole, (int First, int Length)[] reads)
    {
        foreach (var (first, length) in reads)
        {
            var values = new short[length];
            song.Read(first, values);
            Assert.True(whole.AsSpan(first, length).SequenceEqual(values), $"{length} values from {first} differ");
        }
    }

    /// <summary>
    /// Decodes from start to end with one reader, with no blocks or jumps, as the reference for the
    /// song test. The floats go through the decoder's own ToValue, so rounding cannot cause a
    /// difference.
    /// </summary>
    private static short[] WholeDecoding(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        // TotalSamples counts per channel, so it is multiplied by the channels to hold the
        // interleaved values.
        var samples = new float[reader.TotalSamples * reader.Channels];
        // A read may return fewer values than asked for, so the loop goes on from where the last
        // one ended and stops when nothing comes.
        for (int done = 0, got; done < samples.Length; done += got)
            if ((got = reader.ReadSamples(samples, done, samples.Length - done)) <= 0)
                break;
        return [.. samples.Select(AudioDecoder.ToValue)];
    }
}
