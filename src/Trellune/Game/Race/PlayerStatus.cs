namespace Trellune.Game;

/// <summary>One racer: points, place and whether they are still in, and their card above a lane of the board.</summary>
public sealed partial class PlayerStatus : Component
{
    private const int Unplaced = -1;

    /// <summary>The share of a hold after which an opponent may let go at any tick.</summary>
    private const float SureShareOfHold = 0.8f;

    private int _point;
    private int _rank = Unplaced;
    private bool _status = true;

    public PersonalInfo PersonalInfo = new();

    /// <summary>An opponent is in the middle of a hold.</summary>
    public bool pressing;

    /// <summary>An opponent's chance of dropping out at a tile. It grows at every checkpoint.</summary>
    public double nowRate;

    public int point
    {
        get => _point;
        set
        {
            if (value != 0)
                ReactTo(gain: value - _point);
            pointText.Text = $"{_point = value}";
        }
    }

    /// <summary>0 is first place.</summary>
    public int rank
    {
        get => _rank;
        set
        {
            if (value != _rank)
                ShowPlace(_rank = value);
        }
    }

    /// <summary>Still in the race.</summary>
    public bool status
    {
        get => _status;
        set
        {
            (var wasIn, _status) = (_status, value);
            if (wasIn && !value)
                Lose();
        }
    }

    public Node rt => Node;

    private static PVPManager Race => PVPManager.Instance;

    /// <summary>Enters a new race at place <paramref name="r"/>, above the lane of that number.</summary>
    public void Init(int r)
    {
        Reenter();
        (nowRate, time, point, rank) = (0, 0, 0, r);
        rt.X = MainGameView.Instance.raceLine[r].X;
    }

    /// <summary>Shows another racer's standing.</summary>
    public void Init(PlayerStatus target, bool self)
    {
        Reenter();
        (point, rank) = (target.point, target.rank);
        SetInfo(target.PersonalInfo);
        selfMark.Enabled |= self;
    }

    public void SetInfo(PersonalInfo info)
    {
        PersonalInfo = info;
        country.Sprite = Flags.Find(info.country) ?? country.Sprite;
        AvatarPicture.Show(avatarImage, info.head);
    }

    /// <summary>Takes the last place that is free, and tells the race once the card has greyed out.</summary>
    public void Lose()
    {
        rank = Race.aiList.Count - Race.DeadPlayerCount++;
        time = 0;
        SendEmoji(Crying);
        tw = GreyOut().OnComplete(this == Race.SelfStatus ? Race.Finish : Race.CheckGameOver);
    }

    /// <summary>The failure rate after one more checkpoint.</summary>
    public double GetFailureRate()
    {
        var tier = RaceTiers.Row(Race.Ranking);
        return nowRate + Math.Round(Dice.Range(tier.MinRate, tier.MaxRate), 2) * Race.AddRate;
    }

    /// <summary>Whether an opponent plays this tile; it may be the one at which they drop out.</summary>
    public bool GetAIStatus()
    {
        if (status && Math.Round(Dice.Value, 2) < nowRate && Race.canLose)
            status = Race.canLose = false;
        return status;
    }

    /// <summary>Has an opponent hold a tile that is worth so many ticks.</summary>
    public void LongSliderPress(float maxaddpoint) => StartRoutine(Hold(maxaddpoint));

    private IEnumerator<Wait> Hold(float ticks)
    {
        pressing = true;
        for (var added = 0; pressing && added < ticks; )
        {
            yield return Wait.Seconds(1f / HoldTile.TicksPerSecond);
            if (!status || !Race.SelfStatus.status)
                break;
            point++;
            if (++added >= ticks * SureShareOfHold)
                pressing = Dice.Value < 0.5f;
        }
        pressing = false;
        Race.CalculateNowPoint();
    }

    // The store variant leaves countries out of the profile, and so out of the race.
    protected override void OnCreate() => country.Node.Active = !GameManager.Instance.specialChannel;

    private void Reenter()
    {
        StopAllRoutines();
        ClearMarks();
        (pressing, _status, _rank) = (false, true, Unplaced);
    }
}
