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
        ChildProcess.Run(
            "sox",
            ["-n", .. "-r 44100 -c 2 -b 16".Split(), wave, .. "synth 0.5 sine 1000 vol 0.5 pad 0.5".Split()]
        );
        ChildProcess.Run(format == "mp3" ? "lame" : "sox", [wave, file]);

        var clip = AudioDecoder.Decode("beep", File.ReadAllBytes(file), onDemand);

        Assert.Equal(("beep", 2, 44100), (clip.Name, clip.Channels, clip.Frequency));
        Assert.Equal(1, clip.Length, 0.03);
        var values = new short[clip.Frames * 2];
        clip.Read(0, values);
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
        foreach (var (first, length) in reads)
        {
            var values = new short[length];
            song.Read(first, values);
            Assert.True(whole.AsSpan(first, length).SequenceEqual(values), $"{length} values from {first} differ");
        }
        song.DecodeWhole();
        var decodedWhole = new short[end];
        song.Read(0, decodedWhole);
        Assert.False(song.IsDecodedAsPlayed);
        Assert.Equal(whole, decodedWhole);
        song.LetGoOfWhole();
        Assert.True(song.IsDecodedAsPlayed);
        var spliced = song.Splice([(end - 2000)..(end - 1000), (3 * Block + 10)..(3 * Block + 1010)]);
        var joined = new short[2000];
        spliced.Read(0, joined);
        Assert.Equal([.. whole[(end - 2000)..(end - 1000)], .. whole[(3 * Block + 10)..(3 * Block + 1010)]], joined);
    }

    private static short[] WholeDecoding(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        var samples = new float[reader.TotalSamples * reader.Channels];
        for (int done = 0, got; done < samples.Length; done += got)
            if ((got = reader.ReadSamples(samples, done, samples.Length - done)) <= 0)
                break;
        return [.. samples.Select(AudioDecoder.ToValue)];
    }
}
