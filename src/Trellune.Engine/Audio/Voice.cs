namespace Trellune.Engine;

/// <summary>
/// One sounding of a clip. Its position is a function of the mixer's time line and not a cursor, so the game and
/// the device agree on it without talking, and it keeps time whether or not anyone mixes it.
/// </summary>
/// <param name="start">The moment on the time line, in seconds, at which the clip is at <paramref name="offset"/>.</param>
/// <param name="offset">Seconds into the clip; negative for a delayed start.</param>
internal sealed class Voice(AudioSource source, AudioClip clip, double start, double offset, float pitch)
{
    private const float FullScale = 32768f;

    // Whole frames, so that a clip at the mixer's own rate is copied rather than interpolated.
    private readonly long startFrame = (long)Math.Round(start * AudioMixer.SampleRate);
    private readonly long offsetFrame = (long)Math.Round(offset * clip.Frequency);
    private readonly double step = (double)pitch * clip.Frequency / AudioMixer.SampleRate;
    private float? lastGain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool Loop { get; init; }
    public float Volume { get; init; } = 1;

    /// <summary>When the voice was stopped. It fades out over the next block, because a cut would click.</summary>
    public double? ReleasedAt { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double PositionAt(double time)
    {
        var position = offset + (time - start) * pitch;
        return Loop && position > 0 && clip.Frames > 0 ? position % ((double)clip.Frames / clip.Frequency) : position;
    }

    public bool IsOverAt(double time) =>
        time >= ReleasedAt || clip.IsDestroyed || clip.Frames == 0 || (!Loop && PositionAt(time) >= clip.Length);

    /// <summary>Adds the voice to a stereo block that begins at <paramref name="frame"/> of the time line.</summary>
    /// <param name="hushed">Fades it out over this block, to fade in again with the first that is not hushed.</param>
    public void MixInto(Span<float> block, long frame, bool hushed, ref short[] scratch)
    {
        var position = offsetFrame + (frame - startFrame) * step;
        var target = ReleasedAt is null && !hushed ? source.Gain * Volume : 0;
        // A voice that comes in mid-clip fades in; one that begins at the beginning keeps its attack.
        var gain = lastGain ?? (position > 0 ? 0 : target);
        lastGain = target;
        if ((gain == 0 && target == 0) || clip.Frames == 0)
            return;

        var frames = block.Length / AudioMixer.Channels;
        var first = (long)Math.Floor(position);
        var channels = clip.Channels;
        var needed = ((int)(frames * step) + 3) * channels;
        if (scratch.Length < needed)
            scratch = new short[needed];
        var values = scratch.AsSpan(0, needed);
        ReadFrames(first, values);

        var gainStep = (target - gain) / frames;
        var right = Math.Min(1, channels - 1);
        for (var i = 0; i < frames; i++, gain += gainStep)
        {
            var exact = position - first + i * step;
            var blend = (float)(exact - (int)exact);
            var at = (int)exact * channels;
            block[2 * i] += float.Lerp(values[at], values[at + channels], blend) * gain / FullScale;
            block[2 * i + 1] += float.Lerp(values[at + right], values[at + channels + right], blend) * gain / FullScale;
        }
    }

    /// <summary>Reads the clip as it is played: silent before its start, repeated when it loops.</summary>
    private void ReadFrames(long first, Span<short> values)
    {
        values.Clear();
        while (!values.IsEmpty && (Loop || first < clip.Frames))
        {
            var at = first < 0 ? first : first % clip.Frames;
            var frames = (int)Math.Min(at < 0 ? -at : clip.Frames - at, values.Length / clip.Channels);
            if (at >= 0)
                clip.Read((int)at * clip.Channels, values[..(frames * clip.Channels)]);
            values = values[(frames * clip.Channels)..];
            first += frames;
        }
    }
}
