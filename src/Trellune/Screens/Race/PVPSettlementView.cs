/*
 * Presents the result of a race and leads on to another race or to the rewards. OnShow plays a
 * fanfare for the player's place and builds one entrance sequence, to which ShowRow adds a slide
 * and a fade for each racer. Ranks count from 0 and index the row arrays directly, so they have to
 * be distinct and the arrays equally long. The awards are not paid here: the return button passes
 * ToRewards to the hall.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The podium: the four racers by their final places.</summary>
public sealed class PVPSettlementView : UIView
{
    /// <summary>Opens the hall on the race tab, which then plays the rewards.</summary>
    public static readonly PVPSettlementArg ToRewards = new(ViewNames.Race, new BoolArg(false));

    private const float SlideFromX = 300;
    private const float TitleSeconds = 0.3f;
    private const float RowSeconds = 0.2f;
    private const float SecondsBetweenRows = 0.1f;

    public required Node content;
    public required Image title;

    /// <summary>The title of the store-channel variant.</summary>
    public required Sprite specialSprite;

    // The rows and their contents, from first place down.
    public required CanvasGroup[] SettlementPlayerStatuses;
    public required Label[] nameList;
    public required Label[] pointList;
    public required RawImage[] headList;
    public required Image[] countryList;

    /// <summary>Frames the player's own row.</summary>
    public required Node selfMark;
    public required Button retryBtn;
    public required Button returnBtn;

    public override void OnInit()
    {
        base.OnInit();
        content.OffsetMax = new Vector2(0, GameManager.Instance.topUnits);
        retryBtn.Clicked += Retry;
        returnBtn.Clicked += () =>
        {
            // The view is destroyed on the way to the hall, while Retry only hides it, so that it
            // can be shown again after the next race.
            ViewManager.HideView(ViewNames.RaceSettlement, destroyView: true);
            ViewManager.OpenView(ViewNames.Navigation, ToRewards);
        };
        // What follows is for the special channel, which has its own title and shows no flags. The
        // images are disabled once, and ShowRow still assigns their sprites.
        if (!GameManager.Instance.specialChannel)
            return;
        title.Sprite = specialSprite;
        foreach (var flag in countryList)
            flag.Enabled = false;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        var race = PVPManager.Instance;
        var place = race.SelfStatus.rank;
        var fanfare = place switch
        {
            0 => EnumSoundName.Sound_finish1,
            1 => EnumSoundName.Sound_finish2,
            _ => EnumSoundName.Sound_finish3,
        };
        SoundManager.Instance.PlayOneShot(fanfare, 1);
        selfMark.SetParent(SettlementPlayerStatuses[place].Node);

        var entrance = Tween
            .Sequence(this)
            .Append(title.Node.MoveXTo(0, TitleSeconds).From(SlideFromX))
            .Join(title.FadeTo(1, TitleSeconds).From(0));
        // The order of the racers doesn't matter, since each row's position and start time come
        // from the rank.
        foreach (var racer in race.aiList.Prepend(race.SelfStatus))
            ShowRow(racer, entrance);
    }

    public override void OnHide()
    {
        base.OnHide();

        // The opponents' avatars are songs' covers, which the song list or the player's own avatar may be showing.
        foreach (var opponent in PVPManager.Instance.aiList)
            GameManager.Instance.musicCenter.CoverLoader.Drop(opponent.PersonalInfo.head);
    }

    /// <summary>
    /// The hall stays closed, and by that PVPLoadingView.Exit knows to open it, with the rewards if
    /// they are still unclaimed.
    /// </summary>
    public void Retry()
    {
        ViewManager.HideView(ViewNames.RaceSettlement);
        ViewManager.OpenView(ViewNames.RaceLoading);
    }

    private void ShowRow(PlayerStatus racer, Sequence entrance)
    {
        var (place, profile) = (racer.rank, racer.PersonalInfo);
        nameList[place].Text = profile.userName;
        pointList[place].Text = $"{racer.point}";
        AvatarPicture.Show(headList[place], profile.head);
        countryList[place].Sprite = Flags.Of(profile.country);

        // Start times are absolute, so the rows overlap the title and each other: first place
        // starts at 0 and fourth at 0.3 seconds, ending at 0.5.
        var (row, start) = (SettlementPlayerStatuses[place], place * SecondsBetweenRows);
        entrance.Insert(start, row.Node.MoveXTo(0, RowSeconds).From(SlideFromX));
        entrance.Insert(start, row.FadeTo(1, RowSeconds).From(0));
    }
}
