/*
 * Follows an MP3 from a known source through the decoder and through the game's download and
 * cache. Source makes silence followed by a tone, Encode turns it into MP3 with the external lame
 * program, and Onset finds the start of the tone so that source and clip can be compared to the
 * sample. For the cache tests, Rig starts a game with one song served from the local machine, and
 * Load forces that song to be loaded afresh. The programs need lame to be installed where
 * ChildProcess can start it.
 */
using System.Text.Json.Nodes;
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>Downloaded songs come as MP3: cut to the sample where their encoder put them, whole, and not too large.</summary>
public sealed class DownloadedMp3Tests : IDisposable
{
    private const string Id = "DL001";
    private const double SilenceSeconds = 0.5;
    private const double ToneSeconds = 2;

    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The rates cover both MP3 frame sizes, each with and without the encoder's info frame. The
    /// last two rows put a tag before the sound and mix down to mono, which is why the clip's own
    /// channel count is used below.
    /// </summary>
    [Theory]
    [InlineData(22050, true)]
    [InlineData(22050, false)]
    [InlineData(44100, true)]
    [InlineData(44100, false)]
    [InlineData(48000, true)]
    [InlineData(48000, false)]
    [InlineData(44100, true, "--add-id3v2", "--tt", "A title in a tag before the sound")]
    [InlineData(22050, true, "-a", "-b", "64")]
    public void A_clip_starts_where_its_source_did_and_ends_there_too_when_the_encoder_says_where(
        int frequency,
        bool infoFrame,
        params string[] options
    )
    {
        var source = Source(frequency);
        var clip = AudioDecoder.Decode("song", Encode(source, frequency, infoFrame, options));

        var sourceFrames = source.Length / 2;
        Assert.Equal(Onset(source, 2), Onset(Values(clip), clip.Channels));
        // With the info frame the length must be exact. Without it, padding may remain, but less
        // than one MP3 frame: 576 samples below 32000 Hz, otherwise 1152. At 44100 Hz the source
        // has 110250 frames, so up to 111401 are accepted.
        if (infoFrame)
            Assert.Equal(sourceFrames, clip.Frames);
        else
            Assert.InRange(clip.Frames, sourceFrames, sourceFrames + (frequency < 32000 ? 576 : 1152) - 1);
    }

    [Fact]
    public void A_song_cut_short_fails_and_is_not_cached_and_a_cut_cache_file_is_fetched_again()
    {
        var whole = Encode(Source(44100), 44100, infoFrame: true);
        var half = whole[..(whole.Length / 2)];
        Assert.Throws<InvalidDataException>(() => AudioDecoder.Decode("half", half));

        using var rig = Rig();
        var info = rig.Songs._clipInfos[Id];
        server.Serve($"/{Id}.mp3", ServerReply.Ok(half));
        Assert.Null(Load(rig));
        Assert.False(File.Exists(info.CachePath));

        Directory.CreateDirectory(Path.GetDirectoryName(info.CachePath)!);
        // A damaged cache file is planted by hand. Loading must notice it, fetch the song again
        // and overwrite the file, and not fail or play half a song.
        File.WriteAllBytes(info.CachePath, half);
        server.Serve($"/{Id}.mp3", ServerReply.Ok(whole));
        // 2.5 s at 44100 Hz are 110250 frames.
        Assert.Equal((int)((SilenceSeconds + ToneSeconds) * 44100), Load(rig)?.Frames);
        Assert.Equal(whole, File.ReadAllBytes(info.CachePath));
    }

    [Theory]
    [InlineData("largestDownloadMegabytes", 0.02)]
    [InlineData("longestClipSeconds", 2)]
    public void A_song_beyond_the_settings_fails_cleanly_and_is_not_cached(string setting, double limit)
    {
        // 2.5 s at 128 kbit/s is some 40 kB.
        var song = Encode(Source(44100), 44100, infoFrame: true);
        server.Serve($"/{Id}.mp3", ServerReply.Ok(song));

        // The same song loads under the normal settings first, so the later failure can only come
        // from the lowered limit: 0.02 MB against some 40 kB, or 2 s against 2.5 s.
        using (var rig = Rig())
            Assert.NotNull(Load(rig));
        using (var rig = Rig(all => all["songs"]![setting] = limit))
        {
            // Both rigs use the same data folder, so the file cached by the first must go, or the
            // second would not have to download.
            File.Delete(rig.Songs._clipInfos[Id].CachePath);
            Assert.Null(Load(rig));
            Assert.False(File.Exists(rig.Songs._clipInfos[Id].CachePath));
            Assert.Empty(rig.Game.Errors);
        }
    }

    /// <summary>Stereo: silence, then a tone at half of full scale.</summary>
    private static short[] Source(int frequency)
    {
        // Left and right values alternate, so frame n begins at index 2n and both channels carry
        // the same 440 Hz tone, which peaks near 16383.
        var (silent, sounding) = ((int)(SilenceSeconds * frequency), (int)(ToneSeconds * frequency));
        var values = new short[2 * (silent + sounding)];
        for (var i = 0; i < sounding; i++)
            values[2 * (silent + i)] = values[2 * (silent + i) + 1] = (short)(
                Math.Sin(Math.Tau * 440 * i / frequency) * short.MaxValue / 2
            );
        return values;
    }

    /// <summary>
    /// The arguments describe raw input, which has no header to say so itself. The rate is given in
    /// kHz, and the invariant culture keeps the decimal point ("44.1") on machines that would write
    /// a comma. Passing options replaces the joint-stereo default, and -t leaves out the info
    /// frame.
    /// </summary>
    private byte[] Encode(short[] values, int frequency, bool infoFrame, string[]? options = null)
    {
        var name = $"{frequency}-{infoFrame}-{options?.Length}";
        File.WriteAllBytes(
            folder[name + ".raw"],
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan())
        );
        ChildProcess.Run(
            "lame",
            [
                "--quiet",
                "-r",
                "-s",
                (frequency / 1000.0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--bitwidth",
                "16",
                "--signed",
                "--little-endian",
                .. options is { Length: > 0 } ? options : ["-m", "j"],
                .. infoFrame ? Array.Empty<string>() : ["-t"],
                folder[name + ".raw"],
                folder[name + ".mp3"],
            ]
        );
        return File.ReadAllBytes(folder[name + ".mp3"]);
    }

    private static short[] Values(AudioClip clip)
    {
        // Frames times channels, since the values of the channels are interleaved.
        var values = new short[clip.Frames * clip.Channels];
        clip.Read(0, values);
        return values;
    }

    /// <summary>The first frame whose first value reaches a quarter of full scale, well above the coder's noise.</summary>
    private static int Onset(short[] values, int channels)
    {
        // The threshold is 8191. At 44100 Hz the silence takes 22050 frames and the tone first
        // exceeds it 9 frames later, so the result is 22059. The cast to int matters because
        // Math.Abs throws for the smallest short. A clip that stays quiet gives -1.
        for (var i = 0; i < values.Length; i += channels)
            if (Math.Abs((int)values[i]) > short.MaxValue / 4)
                return i / channels;
        return -1;
    }

    /// <summary>
    /// The data folder lies in the test's own folder and so outlasts a rig, which lets a second rig
    /// find what the first one cached.
    /// </summary>
    private CatalogueRig Rig(Action<JsonObject>? settings = null) =>
        new CatalogueRig(
            [CatalogueRig.Song("EN076"), CatalogueRig.Song(Id, ("musicFile", server.Url($"/{Id}.mp3")))],
            options: new() { EditSettings = settings, DataFolder = folder["data"] }
        ).Started();

    private static AudioClip? Load(CatalogueRig rig)
    {
        AudioClip? delivered = null;
        // Releasing the clip first keeps a copy in memory from answering the request. The result
        // stays null if no clip is delivered.
        rig.Songs.ClipLoader.Release(Id);
        rig.Game.Await(rig.Songs.ClipLoader.LoadClipAsync(rig.Songs._clipInfos[Id], clip => delivered = clip));
        return delivered;
    }
}
