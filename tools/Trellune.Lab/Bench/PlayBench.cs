/*
 * Gathers frame times, allocation, collections and sync offsets over one song, and reports them as
 * figures with optional details. Run measures the floor first, on the same window, then attaches
 * handlers to the stage's Updated and Shown events before the song is started. From there the two
 * RunUntil calls drive the frames, the bot plays, and the handlers fill the sample lists that Run
 * reads at the end. Counters that only ever grow are read just before the tap on the start tile
 * and subtracted afterwards, so that loading and set-up stay out of them.
 */
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>A bot plays the showpiece in real time, from the start tile until the board reaches its end.</summary>
internal static class PlayBench
{
    private const float StallAtSeconds = 10;
    private const int StallMilliseconds = 200;
    private const double LongestSongSeconds = 600;

    /// <summary>The song's first second still pays for the board's opening; the longest frame is looked for after it.</summary>
    private const double SettledAfterSeconds = 1;

    /// <summary>Frames longer than this, in milliseconds, are told of one by one.</summary>
    private const double LongFrameMilliseconds = 33;

    /// <summary>The types that take the most allocation, told of with details.</summary>
    private const int LargestAllocations = 12;

    public static void Run(Report report)
    {
        using var stage = new Stage(Showpiece.Prepare);
        if (!stage.HasAudioDevice)
            throw new UsageException("The bench needs an audio device; SDL_AUDIO_DRIVER=dummy stands in for one.");
        var game = stage.Game;
        var startTile = game.WaitForStartTile().startBtn;
        report.Figure("frame_floor_ms", Floor.Measure(stage.Window));
        report.Detail($"{game.Manager.SelectedMusic} on {PlayerCenter.Instance.SkinName}");

        Samples frames = [],
            climaxFrames = [],
            updates = [],
            offsets = [];
        var board = game.Board;
        var (worst, worstAt) = (0.0, 0.0);
        // The capacity is also the limit: the handler stops adding at 256, so the list never grows
        // in the middle of a measured song. Later long frames still count in the percentiles.
        var longFrames = new List<(double At, FrameTime Frame, int Collections, double CollectingMs)>(capacity: 256);
        // Carried from one shown frame to the next, so the collections told of with a long frame
        // are those since the previous frame was shown, the wait between the two included.
        var (collectionsSoFar, collectingSoFar) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        stage.Updated += () =>
        {
            // The stalls of a slow machine cost the bot tiles, and the song must be played out all the same.
            game.Sliders.life = board.lifes.Count;
            // Compared only while music sounds and the board's time has passed zero. Being early
            // and being late count alike: a board at 12.03 s against a device at 12.01 s gives 20
            // ms, as does the reverse.
            if (board.BoardTime > 0 && SoundManager.Instance.CheckNowPlay())
                offsets.Add(Math.Abs(board.BoardTime - DeviceTime()) * 1000);
        };
        stage.Shown += frame =>
        {
            frames.Add(frame.Whole);
            updates.Add(frame.Update);
            if (game.Sliders.inClimax)
                climaxFrames.Add(frame.Whole);
            if (board.BoardTime > SettledAfterSeconds && frame.Whole > worst)
                (worst, worstAt) = (frame.Whole, board.BoardTime);
            var (collected, collecting) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            if (frame.Whole > LongFrameMilliseconds && longFrames.Count < longFrames.Capacity)
                longFrames.Add(
                    (
                        board.BoardTime,
                        frame,
                        collected - collectionsSoFar,
                        (collecting - collectingSoFar).TotalMilliseconds
                    )
                );
            (collectionsSoFar, collectingSoFar) = (collected, collecting);
        };

        using var sampler = report.ShowsDetails ? new AllocationSampler() : null;
        Bot.Start();
        sampler?.IsSampling = true;
        var pictures = Renderer.Current.Memory;
        var drawnAgain = pictures.DrawnAgain;
        // Starting values, replaced after the song by the differences. The bytes are those of all
        // threads, and the collections are of generation 2 only, unlike the generation 0 count
        // kept for each frame.
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        game.Tap(startTile.Node.WorldBounds.Center);
        game.RunUntil(() => board.BoardTime >= StallAtSeconds, LongestSongSeconds);
        // The sleep falls between two frames, so no frame time contains the 200 ms itself. What
        // shows is its effect on the frames and sync offsets that follow.
        Thread.Sleep(StallMilliseconds);
        game.RunUntil(() => board.top.Y <= game.Sliders.finalPos.Y, LongestSongSeconds);
        (allocated, collections) = (GC.GetTotalAllocatedBytes(true) - allocated, GC.CollectionCount(2) - collections);
        sampler?.IsSampling = false;

        report.Figure("frame_play_median_ms", frames.Median);
        report.Figure("frame_play_p99_ms", frames.Percentile(99));
        report.Figure("frame_play_worst_ms", worst);
        report.Figure("update_play_median_ms", updates.Median);
        // Both are whole numbers, so the fraction is dropped: 1,000,000 bytes over 3,000 frames is
        // reported as 333.
        report.Figure("alloc_play_bytes_per_frame", allocated / frames.Count);
        report.Figure("gen2_during_song", collections);
        report.Figure("sync_p99_ms", offsets.Percentile(99));
        report.PeakMemorySoFar();
        report.Detail($"{frames.Count} frames, the worst {frames.Max():0.0} ms; {game.Score} points");
        report.Detail($"the longest frame after the first second came {worstAt:0.0} s into the song");
        foreach (var (at, frame, collected, collecting) in longFrames)
            report.Detail(
                $"at {at:0.00} s: {frame.Whole:0} ms, {frame.Update:0} before drawing; {collected} collections, {collecting:0} ms"
            );
        // These values are worked out even when details are off, and a percentile of no samples
        // throws, so the song has to pass through its climax.
        report.Detail($"climax: median {climaxFrames.Median:0.0} ms, p99 {climaxFrames.Percentile(99):0.0} ms");
        report.Detail($"pictures made again in the song: {pictures.DrawnAgain - drawnAgain}");
        report.Detail($"sync: median {offsets.Median:0.0} ms, the worst {offsets.Max():0.0} ms");
        foreach (var (type, share) in sampler?.Largest(LargestAllocations) ?? [])
            report.Detail($"allocated in the song: {share:P0} {type}");
    }

    /// <summary>The moment of the music, in seconds, at which the samples that the audio device has taken end.</summary>
    private static double DeviceTime() =>
        SoundManager.Instance.GetSouceTime() + AudioMixer.Current.MixedSeconds - AudioMixer.Current.Now;
}
