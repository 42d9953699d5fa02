using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A record in the carousel. Its song can be played even while it is locked in the list.</summary>
public sealed class NewSongUIItem : SongCell, IUpdate
{
    public const string Address = "NewSongItem";

    // Degrees per second, anticlockwise.
    private const float DiscSpeed = -15;
    private const float SheenSpeed = 50;
    private const float BallSpeed = 15;

    /// <summary>The sheen on the record.</summary>
    public required Node cover;

    /// <summary>Carries the light that circles the record.</summary>
    public required Node ball;
    public required Label time;
    public required Label num;
    public required Button btnplay;
    public bool rotate_switch;

    /// <param name="idx">The song's place among this week's new songs.</param>
    public void Init(int idx)
    {
        num.Text = $"{idx + 1:00}";
        ShowSong(GameManager.Instance.musicCenter.NewSongInfos[idx]);
    }

    public void SetTime(object? text) => time.Text = (string)text!;

    public void SetRotate(bool value) => rotate_switch = value;

    public void ResetRotate() => albumIcon.Node.Rotation = cover.Rotation = ball.Rotation = 0;

    public void GamePlayClick()
    {
        SdkHelper.DoEventMultiple("UE", "button", HallAnalytics.PlayButton);
        StartSong(HallAnalytics.NewSongSource);
    }

    void IUpdate.Update()
    {
        if (!rotate_switch)
            return;
        Turn(albumIcon.Node, DiscSpeed);
        Turn(cover, SheenSpeed);
        Turn(ball, BallSpeed);
    }

    protected override void OnCreate()
    {
        EventCenter.AddListener(EventEnum.NewSongTimeChange, SetTime);
        btnplay.Clicked += GamePlayClick;
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.NewSongTimeChange, SetTime);

    private static void Turn(Node part, float speed) => part.Rotation = (part.Rotation + speed * Time.Delta) % 360;
}
