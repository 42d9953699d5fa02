using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>A bot plays the showpiece in real time, from the start tile until the board reaches its end.</summary>
internal static class PlayBench
{
    private const float StallAtSeconds = 10;
    private const int StallMilliseconds = 200;
    private const double LongestSongSeconds = 600;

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
        stage.Updated += () =>
        {
            // The stalls of a slow machine cost the bot tiles, and the song must be played out all the same.
            game.Sliders.life = board.lifes.Count;
            if (board.BoardTime > 0 && SoundManager.Instance.CheckNowPlay())
                offsets.Add(Math.Abs(board.BoardTime - DeviceTime()) * 1000);
        };
        stage.Shown += frame =>
        {
            frames.Add(frame.Whole);
            updates.Add(frame.Update);
            if (game.Sliders.inClimax)
                climaxFrames.Add(frame.Whole);
        };

        Bot.Start();
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        game.Tap(startTile.Node.WorldBounds.Center);
        game.RunUntil(() => board.BoardTime >= StallAtSeconds, LongestSongSeconds);
        Thread.Sleep(StallMilliseconds);
        game.RunUntil(() => board.top.Y <= game.Sliders.finalPos.Y, LongestSongSeconds);
        (allocated, collections) = (GC.GetTotalAllocatedBytes(true) - allocated, GC.CollectionCount(2) - collections);

        report.Figure("frame_play_median_ms", frames.Median);
        report.Figure("frame_play_p99_ms", frames.Percentile(99));
        report.Figure("update_play_median_ms", updates.Median);
        report.Figure("alloc_play_bytes_per_frame", allocated / frames.Count);
        report.Figure("gen2_during_song", collections);
        report.Figure("sync_p99_ms", offsets.Percentile(99));
        report.PeakMemorySoFar();
        report.Detail($"{frames.Count} frames, the worst {frames.Max():0.0} ms; {game.Score} points");
        report.Detail($"climax: median {climaxFrames.Median:0.0} ms, p99 {climaxFrames.Percentile(99):0.0} ms");
        report.Detail($"sync: median {offsets.Median:0.0} ms, the worst {offsets.Max():0.0} ms");
    }

    /// <summary>The moment of the music, in seconds, at which the samples that the audio device has taken end.</summary>
    private static double DeviceTime() =>
        SoundManager.Instance.GetSouceTime() + AudioMixer.Current.MixedSeconds - AudioMixer.Current.Now;
}
