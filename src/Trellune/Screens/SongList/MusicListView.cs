using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The home tab: this week's new songs, and the songs of a chosen tag.</summary>
public sealed class MusicListView : SongTab
{
    private const float CountdownRefreshSeconds = 60;
    private const float LightDegreesPerSecond = 15;

    /// <summary>The carousel with its lights. In a week without new songs <see cref="listArea"/> takes its room.</summary>
    public required Node newSongArea;
    public required Node listArea;
    public required NewSongScrollRect newSongScrollRect;

    /// <summary>The sparkles around the centred card.</summary>
    public required ParticleEmitter newSongParticle;

    /// <summary>The tone arm, which lifts off the record during a drag.</summary>
    public required Node czRt;
    public required Image bgLight;

    /// <summary>The flash when a card is chosen.</summary>
    public required CanvasGroup bgLight1;

    /// <summary>The picture of an empty list of favourites, with its text in it.</summary>
    public required Node noCollectionImg;

    /// <summary>The scroll position of each tag that has been shown.</summary>
    private readonly Dictionary<string, float> contentPos = [];
    private DateTime endOfWeek;

    /// <summary>Seconds since the countdown was last refreshed.</summary>
    private float updateTime;

    public static MusicListView Instance => RunValue<MusicListView>.Value!;

    public Label noCollectionText => noCollectionImg.GetInChildren<Label>()!;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<MusicListView>.Value = this;
        listType = MusicCenter.AllSongsTag;
        endOfWeek = WeekCountdown.End();
        BindTags(Catalogue.TagList.Count);

        newSongScrollRect.Init();
        if (Catalogue.NewSongInfos.Count == 0)
        {
            newSongArea.Active = false;
            listArea.OffsetMax += new Vector2(0, newSongArea.Height);
        }
        BindSongs(OnInit_MusicList, count: 0);
    }

    /// <param name="arg">A true <see cref="BoolArg"/> scrolls to the selected song.</param>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SetTime();
        CreateItem(listType, setPlace: arg is BoolArg(true));
        SetPlayClip();
        ViewManager.OpenView(ViewNames.MusicPower);
        SdkHelper.DotEvent("UE", "view_show", HallAnalytics.HomePage);
        GameManager.Instance.AddUpdateAction(UpdateInfo);
    }

    /// <summary>Fills the rows again where they are, after likes or progress have changed.</summary>
    public override void OnRefresh() => ShowSongs(uiList_musicList.Node.Y);

    public override void OnHide()
    {
        base.OnHide();
        ViewManager.HideIfOpen(ViewNames.MusicPower);
        GameManager.Instance.RemoveUpdateAction(UpdateInfo);
    }

    public void CreateItem(string type) =>
        CreateItem(string.IsNullOrWhiteSpace(type) ? listType : type, setPlace: false);

    /// <summary>Lists a tag's songs, scrolled to where that tag was left.</summary>
    /// <param name="setPlace">Forgets where the tags were left and scrolls to the selected song.</param>
    public void CreateItem(string type, bool setPlace)
    {
        if (!setPlace && type == listType)
        {
            OnRefresh();
            return;
        }

        if (setPlace)
            contentPos.Clear();
        else
            contentPos[listType] = uiList_musicList.Node.Y;
        listType = type;
        EventCenter.Dispatch(EventEnum.ChangeListType, type);
        RevealTag(Catalogue.TagList.IndexOf(type));
        ShowSongs(setPlace ? TopOfSelectedSong() : contentPos.GetValueOrDefault(type));
        SlideRowsIn();
    }

    /// <summary>Makes the selected song the menu music.</summary>
    public void SetPlayClip()
    {
        var selected = GameManager.Instance.SelectedMusic;
        var sound = SoundManager.Instance;
        if (sound.CheckNowPlay() && sound._audioSource.Clip?.Name == selected)
            MenuMusic.Announce(selected);
        else
            MenuMusic.Play(selected, setClip).Forget();
    }

    public void setClip(AudioClip clip) => MenuMusic.Deliver(clip);

    public void SetTime() => EventCenter.Dispatch(EventEnum.NewSongTimeChange, WeekCountdown.Text(endOfWeek));

    public void UpdateInfo()
    {
        bgLight.Node.Rotation = (bgLight.Node.Rotation + LightDegreesPerSecond * Time.Delta) % 360;
        updateTime += Time.Delta;
        if (updateTime < CountdownRefreshSeconds)
            return;
        updateTime = 0;
        SetTime();
    }

    protected override void OnDestroy() => GameManager.Instance.RemoveUpdateAction(UpdateInfo);

    protected override void OnInit_Tags(int index, MusicTagBtn cell) =>
        cell.Init(Catalogue.TagList[index], CreateItem, listType, MusicTagBtn.SongListScene);

    private void OnInit_MusicList(int index, MusicUIItem cell) =>
        FillRow(cell, Catalogue.GetTagList(listType), index, HallAnalytics.SongListSource);

    private void ShowSongs(float y)
    {
        var songs = Catalogue.GetTagList(listType);
        noCollectionImg.Active = listType == MusicCenter.LikedTag && songs.Count == 0;
        BindSongs(OnInit_MusicList, songs.Count, y);
    }

    private float TopOfSelectedSong()
    {
        var index = Catalogue.GetTagList(listType).IndexOf(GameManager.Instance.SelectedMusic);
        var list = uiList_musicList;
        return index < 0 ? 0 : MathF.Abs(list.GetItemPosition(index).Y) - list.CellSize.Y / 2;
    }
}
