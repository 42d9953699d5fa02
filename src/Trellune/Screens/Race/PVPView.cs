using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The hall's race tab: the player's tier, the three leaders, the leaderboard, and the way into a race.</summary>
public sealed partial class PVPView : UIView
{
    /// <summary>The screen's width less the progress bar's.</summary>
    public const float ProgressMargins = 240;

    private const int WindowRows = 2 * PVPRankingDataManager.Neighbours + 1;

    private static readonly EventEnum[] ProfileEdits =
    [
        EventEnum.ChangeAvatar,
        EventEnum.ChangeCountry,
        EventEnum.ChangeName,
    ];

    public required Node content;
    public required Node bgDeco;
    public required UIList uiList;
    public required List<PVPRankingUIItem> top3Items;
    public required Button startButton;
    public required Node progressLine;
    public required Label progressText;

    // The tiers at the two ends of the progress bar.
    public required Image cup1;
    public required Image cup2;
    public required SetTextStr cup1Name;
    public required SetTextStr cup2Name;

    // These two have no action.
    public required Button CreateButton;
    public required Button JoinButton;

    /// <summary>What the list shows: the window around the player, or the whole tier during a climb.</summary>
    public List<PersonalInfo> RankingInfos = [];

    /// <summary>The player's row moves by itself, and the list leaves a gap for it.</summary>
    private bool SetInvisible;
    private Template usersUnitTemplate = null!;
    private float progressWidth;

    public static PVPView Instance => RunValue<PVPView>.Value!;

    private static PVPManager Race => PVPManager.Instance;
    private static PVPRankingDataManager Leaderboard => PVPRankingDataManager.Instance;
    private static PersonalInfo Player => PlayerCenter.Instance.UserInfo;
    private static bool IsPlayerALeader => Leaderboard.top3.Contains(Player);
    private static int NextTierCups => RaceTiers.Row(RaceTiers.Next(Race.Ranking)).CupCount;

    public static float CalculateProgress(int now, int total) => Math.Min((float)now / total, 1);

    public override void OnInit()
    {
        base.OnInit();
        RunValue<PVPView>.Value = this;
        var game = GameManager.Instance;
        CreateButton.Node.Active = JoinButton.Node.Active = !game.specialChannel;
        content.OffsetMax = new Vector2(0, game.topUnits);
        usersUnitTemplate = AssetAddressHelper.LoadAsset<Template>(PVPRankingUIItem.Address)!;
        bgDeco.Width = 2 * game.ScreenWidth;
        progressWidth = game.ScreenWidth - ProgressMargins;
        startButton.Clicked += () =>
        {
            game.pvpMode = true;
            ViewManager.OpenView(ViewNames.RaceLoading);
        };
        foreach (var edit in ProfileEdits)
            EventCenter.AddListener(edit, OnProfileEdited);
        CreateItems();
    }

    /// <param name="arg">A false <see cref="BoolArg"/> is the return from a race, and plays its rewards.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("UE", "view_show", "PVP排行榜");
        ShowBadges();
        CenterOnPlayer();
        if (arg is BoolArg(false))
            BurstRewards();
    }

    public void CreateItems()
    {
        RankingInfos = Leaderboard.HandleRankingList(IsPlayerALeader);
        ShowLeaders();
        uiList.BindItemsRenderHandle<PVPRankingUIItem>(RenderRow, usersUnitTemplate, RankingInfos.Count);
        CenterOnPlayer();
        ShowProgress(CalculateProgress(Player.cups, NextTierCups));
    }

    protected override void OnDestroy()
    {
        foreach (var edit in ProfileEdits)
            EventCenter.RemoveListener(edit, OnProfileEdited);
    }

    private void OnProfileEdited(object? _) => StartRoutine(FollowProfile());

    private IEnumerator<Wait> FollowProfile()
    {
        // The listener that writes the edit into the profile may come after this one.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => !IsRewarding);
        ShowBadges();
        CreateItems();
    }

    private void RenderRow(int index, PVPRankingUIItem row)
    {
        var info = RankingInfos[index];
        if (SetInvisible && RankingInfos.Count > WindowRows && info.userId == Player.userId)
            row.SetVisible(false);
        else
            row.Init(info);
    }

    private void CenterOnPlayer() => uiList.ChangeNowContent(RankingInfos.Count, RankingInfos.IndexOf(Player));

    private void ShowLeaders()
    {
        foreach (var (i, (card, leader)) in top3Items.Zip(Leaderboard.top3).Index())
        {
            card.Init(leader);
            card.ShowPlace(i + 1);
        }
    }

    /// <summary>The top tier shows the step that led to it.</summary>
    private void ShowBadges()
    {
        var next = RaceTiers.Next(Race.Ranking);
        Show(cup1, cup1Name, next - 1);
        Show(cup2, cup2Name, next);

        static void Show(Image badge, SetTextStr name, int tier)
        {
            badge.Sprite = AssetAddressHelper.LoadAsset<Sprite>($"Atlas/Cup[cup{tier}]");
            name.SettingKey(RaceTiers.Row(tier).Name);
        }
    }

    private void ShowProgress(float share)
    {
        progressLine.Width = share * progressWidth;
        progressText.Text = $"{MathF.Round(share * 100)}%";
    }
}
