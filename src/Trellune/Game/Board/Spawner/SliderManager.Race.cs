using Trellune.Foundation;

namespace Trellune.Game;

public sealed partial class SliderManager
{
    /// <summary>Seconds for which the board runs before the music; a race's later segments shorten it.</summary>
    public float LeadSeconds => Rhythm.ToSeconds(Rhythm.Lead) * initSpeed / min_speed;

    /// <summary>Lets a race's segment start. Without a chart it asks for one and answers false.</summary>
    /// <param name="p">The segment; the first, 0, plays the chart as it was taken.</param>
    /// <param name="clipP">The segment's length as a share of the song's.</param>
    public bool CheckPVPCouldStart(float p, float clipP)
    {
        if (rhythms is null)
        {
            View.LoadChart().Forget();
            return false;
        }

        if (p > 0)
            SetPVPJson(clipP);
        SoundManager.Instance._audioSource.Pitch = 1;
        (stopByNewPlayer, startPlay, missStatus) = (false, true, MissStatus.Playing);
        return true;
    }

    /// <summary>
    /// Queues the chart again for a song that is shortened to <paramref name="p"/> of its length. The times shrink as
    /// the speed grows, so the tiles stand where they stood and still meet their notes.
    /// </summary>
    public void SetPVPJson(float p)
    {
        var entries = QueueChart(rhythmsJson);
        foreach (var entry in entries)
            entry.time *= p;
        SetSpeed(initSpeed / p, Rhythm.ToSeconds(entries[^1].time));
    }
}
