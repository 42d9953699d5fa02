using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A tab of the hall with a bar of tags over a list of songs.</summary>
public abstract class SongTab : UIView
{
    public const string RowAddress = "MusicItem";
    public const string TagAddress = "MusicTagBtn";

    private const float TagSlideSeconds = 0.2f;

    public required Node content;
    public required Node bgDeco;
    public required UIList uiList_tagPanel;
    public required UIList uiList_musicList;

    private Template unitTemplate = null!;
    private Template MusicTagBtnTemplate = null!;
    private Tween? tagSlide;

    /// <summary>The tag whose songs are listed.</summary>
    public string listType { get; protected set; } = "";

    protected static MusicCenter Catalogue => GameManager.Instance.musicCenter;

    public override void OnInit()
    {
        base.OnInit();
        content.OffsetMax = new Vector2(0, GameManager.Instance.topUnits);
        bgDeco.Width = 2 * GameManager.Instance.ScreenWidth;
        unitTemplate = Assets.Load<Template>(RowAddress)!;
        MusicTagBtnTemplate = Assets.Load<Template>(TagAddress)!;
    }

    /// <summary>The catalogue's lists are live: the favourites can shrink under a list that is bound to them.</summary>
    /// <param name="source">The list's name in analytics.</param>
    protected static void FillRow(MusicUIItem row, List<string> songs, int index, string source)
    {
        if (index < songs.Count)
            row.Init(songs[index], source);
    }

    protected abstract void OnInit_Tags(int index, MusicTagBtn cell);

    protected void BindTags(int count) =>
        uiList_tagPanel.BindItemsRenderHandle<MusicTagBtn>(OnInit_Tags, MusicTagBtnTemplate, count);

    /// <summary>Slides the bar of tags just far enough to show one of them whole.</summary>
    protected void RevealTag(int index)
    {
        var bar = uiList_tagPanel;
        var left = index * (bar.CellSize.X + bar.Spacing.X);
        var right = left + bar.Padding.Left + bar.CellSize.X + bar.Padding.Right;
        var x = Math.Clamp(bar.Node.X, -left, bar.ViewPort.Width - right);
        tagSlide?.Kill();
        if (index >= 0 && x != bar.Node.X)
            tagSlide = bar.Node.MoveXTo(x, TagSlideSeconds);
    }

    /// <summary>Lists songs, scrolled as near to <paramref name="y"/> as the list's ends allow.</summary>
    protected void BindSongs(Action<int, MusicUIItem> fill, int count, float y = 0)
    {
        var list = uiList_musicList;
        list.BindItemsRenderHandle(fill, unitTemplate, count);
        list.Node.GetInParent<ScrollView>()!.StopMovement();
        list.Node.Y = Math.Clamp(y, 0, MathF.Max(0, list.Node.Height - list.ViewPort.Height));
        list.RefreshItem();
    }

    protected void SlideRowsIn()
    {
        foreach (var slot in uiList_musicList.GetRendererElements())
            (slot.Com as MusicUIItem)?.Play(slot.Index - uiList_musicList.CurIndex);
    }
}
