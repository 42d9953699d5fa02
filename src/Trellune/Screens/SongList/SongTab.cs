using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A tab of the hall with a bar of tags over a list of songs.</summary>
public abstract class SongTab : UIView
{
    public const string RowAddress = "MusicItem";
    public const string TagAddress = "MusicTagBtn";

    public required Node content;
    public required Node bgDeco;
    public required UIList uiList_tagPanel;
    public required UIList uiList_musicList;

    private Template unitTemplate = null!;
    private Template MusicTagBtnTemplate = null!;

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

    protected void BindTags(List<string> tags, Action<string> choose, string scene) =>
        uiList_tagPanel.BindItemsRenderHandle<MusicTagBtn>(
            (index, cell) => cell.Init(tags[index], choose, listType, scene),
            MusicTagBtnTemplate,
            tags.Count
        );

    /// <summary>Lists songs, scrolled as near to <paramref name="y"/> as the list's ends allow.</summary>
    /// <param name="source">The list's name in analytics.</param>
    protected void BindSongs(List<string> songs, string source, float y = 0)
    {
        var list = uiList_musicList;
        list.BindItemsRenderHandle<MusicUIItem>(Fill, unitTemplate, songs.Count);
        list.Node.GetInParent<ScrollView>()!.StopMovement();
        list.Node.Y = Math.Clamp(y, 0, MathF.Max(0, list.Node.Height - list.ViewPort.Height));
        list.RefreshItem();

        // The catalogue's lists are live: the favourites can shrink under a list that is bound to them.
        void Fill(int index, MusicUIItem row)
        {
            if (index < songs.Count)
                row.Init(songs[index], source);
        }
    }

    protected void SlideRowsIn()
    {
        foreach (var slot in uiList_musicList.GetRendererElements())
            (slot.Com as MusicUIItem)?.Play(slot.Index - uiList_musicList.CurIndex);
    }
}
