using Trellune.Foundation;

namespace Trellune.Game;

// A running race: its clock, its checkpoints, the opponents' turns and the places.
public sealed partial class PVPManager
{
    private const float SecondsPerCoin = 3;

    /// <summary>Whether an opponent may drop out: each checkpoint lets one go.</summary>
    public bool canLose = true;

    /// <summary>Seconds since the race started.</summary>
    public float level_time;

    public int DeadPlayerCount;

    /// <summary>The next checkpoint, in seconds of the current segment's music.</summary>
    public float CheckPoint;

    /// <summary>The coins earned by staying in this race.</summary>
    public int coin;

    /// <summary>When the next coin is due, on the race's clock.</summary>
    private float coinTime;
    private bool end = true;

    public List<PlayerStatus> aiList => View.aiList;
    public PlayerStatus SelfStatus => View.SelfStatus;

    private static MainGameView View => MainGameView.Instance;
    private static SliderManager Sliders => SliderManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    public void InitGame()
    {
        (coinTime, level_time, DeadPlayerCount, coin) = (SecondsPerCoin, 0, 0, 0);
        SelfStatus.Init(0);
        SelfStatus.SetInfo(PlayerCenter.Instance.UserInfo);
        foreach (var (i, opponent) in aiList.Index())
        {
            opponent.Init(i + 1);
            opponent.SetInfo(pvpInfos[i]);
        }
        end = isSettled = false;
    }

    /// <summary>One fixed step of a race.</summary>
    public void Check()
    {
        if (!View.HasRaceStarted)
            return;
        level_time += Time.Delta;
        if (Sliders.IsStopped)
            return;
        if (!end && !Sliders.startPlay && View.TileCount == 0)
        {
            end = true;
            View.tw?.Kill();
            Sound.AudioPause();
            View.FlashAccomplished(then: Finish);
            return;
        }

        for (; coinTime <= level_time; coinTime += SecondsPerCoin)
            coin++;
        var spacing = Sound.GetClipTotalTime() * RaceTiers.CheckpointSpacing;
        for (; spacing > 0 && CheckPoint <= Sound.GetSouceTime(); CheckPoint += spacing)
            PassCheckpoint();
    }

    /// <summary>The opponents' turn at a tap.</summary>
    public void CheckAI() => PlayTurns(LightSlider.GreatPoints, LightSlider.PerfectPoints, holdTicks: null);

    /// <summary>The opponents' turn at a hold of so many seconds.</summary>
    public void CheckAI(float longtimeuse)
    {
        var held = longtimeuse - GameManager.Instance.sliderWidth / Sliders.min_speed;
        PlayTurns(HoldTile.GreatPoints, HoldTile.PerfectPoints, MathF.Round(held * HoldTile.TicksPerSecond));
    }

    /// <summary>Places those who are still in by points, and a player who is out behind them. Ties keep their order.</summary>
    public void CalculateNowPoint()
    {
        List<PlayerStatus> order = [SelfStatus];
        foreach (var opponent in aiList.Where(opponent => opponent.status))
        {
            var beaten = order.FindIndex(racer => racer.point < opponent.point || !racer.status);
            order.Insert(beaten < 0 ? order.Count : beaten, opponent);
        }
        foreach (var (place, racer) in order.Index())
            racer.rank = place;
    }

    /// <summary>Once no opponent is left, no more tiles are made, and the race ends when the board is empty.</summary>
    public void CheckGameOver()
    {
        if (!Sliders.IsStopped && !aiList.Exists(opponent => opponent.status))
            Sliders.startPlay = false;
    }

    private void PassCheckpoint()
    {
        canLose = true;
        foreach (var opponent in aiList.Where(opponent => opponent.status))
            opponent.nowRate = opponent.GetFailureRate();
    }

    /// <summary>An opponent's hit is as likely to be great as perfect.</summary>
    private void PlayTurns(int greatPoints, int perfectPoints, float? holdTicks)
    {
        if (!SelfStatus.status)
            return;
        foreach (var opponent in aiList)
        {
            if (!opponent.GetAIStatus())
                continue;
            opponent.point += Dice.Value < 0.5f ? greatPoints : perfectPoints;
            if (holdTicks is { } ticks)
                opponent.LongSliderPress(ticks);
        }
        CalculateNowPoint();
    }
}
