using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Asks a newcomer which genres they like, puts those songs first and starts the first of them.</summary>
public sealed class UserPreferredView : UIView
{
    private const string Report = "level_like";
    private const float PauseBeforeLoading = 0.1f;

    /// <summary>What the analytics call the buttons, in their order.</summary>
    private readonly string[] title =
    [
        "hip_hop",
        "r_b",
        "Classical",
        "EDM",
        "worldmusic",
        "Rock",
        "Pop",
        "Folk",
        "Jazz",
        "Funk",
    ];

    /// <summary>The chosen tags, in the order of choosing.</summary>
    private readonly List<string> types = [];
    private bool click;

    public required Node groupRt;
    public required Button confirmBtn;
    public required Label confirmBtnText;
    public required Label alertText;

    /// <summary>Each button's node is named after its genre tag.</summary>
    public required Button[] TagItems;

    // The two marks of each button, shown while it is chosen.
    public required Graphic[] select1List;
    public required Graphic[] select2List;

    public override void OnInit()
    {
        base.OnInit();
        groupRt.Scale = new Vector2(GameManager.Instance.scale);
        foreach (var (index, button) in TagItems.Index())
            button.Clicked += () => ClickTag(button.Node.Name, index);
        confirmBtn.Clicked += Confirm;
        ShowWayOn();
    }

    public void ClickTag(string tag, int idx)
    {
        var chosen = !types.Remove(tag);
        if (chosen)
            types.Add(tag);
        select1List[idx].Node.Active = select2List[idx].Node.Active = chosen;
        ShowWayOn();
    }

    private void ShowWayOn()
    {
        confirmBtn.Node.Active = confirmBtnText.Enabled = types.Count > 0;
        alertText.Enabled = types.Count == 0;
    }

    private void Confirm()
    {
        if (click)
            return;
        click = true;
        StartRoutine(Set());
    }

    private IEnumerator<Wait> Set()
    {
        var tags = TagItems.Select(button => button.Node.Name).ToList();
        SdkHelper.SetString(MusicCenter.PreferredTagKey, string.Join(';', tags.Where(types.Contains)));
        SdkHelper.SetUserProp(Report, string.Join('、', tags.Select(tag => types.Contains(tag) ? 1 : 0)));
        SdkHelper.DoEventMultiple(
            Report,
            [.. tags.SelectMany((tag, i) => new[] { title[i], types.Contains(tag) ? "选择" : "未选择" })]
        );

        var catalogue = GameManager.Instance.musicCenter;
        catalogue.PreferredTag = [.. types];
        catalogue.HandleMusicList();
        GameManager.Instance.SelectedMusic = catalogue.AllSong[0];

        yield return Wait.Seconds(PauseBeforeLoading);
        ViewManager.OpenView(ViewNames.LoadingGame, new LoadingGameInfo("启动游戏", [ViewNames.GenrePicker]));
    }
}
