using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A row of the race's leaderboard, or the card of one of its leaders.</summary>
public sealed class PVPRankingUIItem : UIComponent, IRankingRow
{
    public const string Address = "RankingInfoUnit";
    public const string loadPath = Flags.loadPath;

    public required RawImage avatar;
    public required Image country;
    public required Label username;
    public required Label score;

    /// <summary>The highlight of the player's own row.</summary>
    public required Graphic selfBg;

    /// <summary>Holds the flag and the name, and limits the name's width.</summary>
    public required RowLayout LayoutGroup;

    /// <summary>A leader's card has none.</summary>
    public Label? rankingText;

    // The slide-in, in seconds and canvas units.
    public Tween? anima;
    public float animTime = 0.5f;
    public float delayTime = 0.05f;
    public float posx;

    public PersonalInfo? Info { get; private set; }

    public bool ShowsPlayer => ReferenceEquals(Info, PlayerCenter.Instance.UserInfo);

    public void Init(PersonalInfo info)
    {
        Info = info;
        country.Sprite = Flags.Of(info.country);
        username.Text = info.userName;
        var room = LayoutGroup.Node.Width - country.Node.Width - LayoutGroup.Spacing;
        username.Node.Width = Math.Min(MathF.Ceiling(username.PreferredWidth), room);
        score.Text = $"{info.cups}";
        AvatarPicture.Show(avatar, info.head);

        // The rows are numbered without the player, who pushes those from the same place on down by one.
        var player = PlayerCenter.Instance.UserInfo;
        var isPlayer = info.userId == player.userId;
        var place = info.ranking + (!isPlayer && info.ranking >= player.ranking ? 1 : 0);
        selfBg.Enabled = isPlayer && place > PVPRankingDataManager.LeaderCount;
        ShowPlace(place);
        if (rankingText is null)
            StartRoutine(SetLayout());
    }

    public void ShowPlace(int place) => rankingText?.Text = $"{place}";

    public IEnumerator<Wait> SetLayout()
    {
        LayoutGroup.Enabled = false;
        yield return Wait.NextFrame;
        LayoutGroup.Enabled = true;
    }

    /// <summary>Slides the row in, after as many rows as <paramref name="anim_count"/>.</summary>
    public void Play(int anim_count)
    {
        anima?.Kill(complete: true);
        anima = Node.MoveXTo(Node.X, animTime / 2).From(posx).WithDelay(delayTime * anim_count);
    }

    protected override void OnCreate() => country.Node.Active = !GameManager.Instance.specialChannel;
}
