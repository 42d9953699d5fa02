using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>
/// The search tab. It has three faces: the overview of genres and languages, the songs of one tag, and the songs that
/// match a typed text. The last two take the tab bar's room and show a way back.
/// </summary>
public sealed partial class SearchView : SongTab
{
    private const string GenreGroup = "genre";
    private const string LanguageGroup = "language";
    private const float FadeSeconds = 0.3f;

    // The field's left margin, without and with the return button beside it.
    public const float WideFieldLeft = 50;
    public const float NarrowFieldLeft = 300;

    // How far below the top the songs begin.
    public const float ResultsTop = 430;
    public const float TagListTop = 540;

    /// <summary>The overview.</summary>
    public required CanvasGroup songTagGroup;
    public required Node songTagContent;
    public required TagShelf genres;
    public required TagShelf languages;

    /// <summary>The tag bar.</summary>
    public required CanvasGroup navigationGroup;
    public required CanvasGroup musicList;

    /// <summary>Shown for a tag whose songs are all still to come out.</summary>
    public required Node comingSoon;
    public required Button ReturnButton;

    private List<string> tags = [];

    /// <summary>The running change of face.</summary>
    private Tween? sq;

    private Node searchInputRt => SearchInputField.Node;

    public override void OnInit()
    {
        base.OnInit();
        genres.Fill(Catalogue.GetTags(GenreGroup)!, GetGenre);
        languages.Fill(Catalogue.GetTags(LanguageGroup)!, GetLanguage);
        SearchInputField.Changed += Searching;
        SearchInputField.onSelect = StartSearch;
        ReturnButton.Clicked += Return;
    }

    /// <summary>Always opens on the overview, also when a shortcut to the shop led away from another face.</summary>
    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("UE", "view_show", HallAnalytics.SearchPage);
        FinishChange();
        ClearSearch();
        ShowOverview();
        FinishChange();
        SetListTop(TagListTop);
        songTagContent.Y = 0;
    }

    /// <summary>Fills the rows again where they are, after progress has changed.</summary>
    public override void OnRefresh()
    {
        var y = uiList_musicList.Node.Y;
        if (search)
            BindSongs(OnInit, musicIds.Count, y);
        else if (listType.Length > 0)
            BindSongs(OnInit_TagMusic, Catalogue.GetTagList(listType).Count, y);
    }

    public override void OnHide()
    {
        base.OnHide();
        listType = "";
        ReturnButton.Node.Active = false;
        SearchInputField.Unfocus();
    }

    public void GetGenre(string type) => GetList(GenreGroup, type);

    public void GetLanguage(string type) => GetList(LanguageGroup, type);

    /// <summary>Shows a tag's songs, with that tag first among those of its group. A blank group keeps the tags.</summary>
    public void GetList(string group, string type)
    {
        if (Catalogue.GetTags(group) is { } ofGroup)
            tags = [type, .. ofGroup.Where(tag => tag != type)];
        BindTags(tags.Count);

        ChangeFace()
            .Append(musicList.FadeTo(1, FadeSeconds))
            .Join(MoveFieldEdge(NarrowFieldLeft))
            .Join(navigationGroup.FadeTo(1, FadeSeconds))
            .Join(songTagGroup.FadeTo(0, FadeSeconds));
        SetControls(overview: false, tagList: true);
        CreateItem(type);
    }

    public void CreateItem(string type)
    {
        listType = type;
        EventCenter.Dispatch(EventEnum.ChangeSearchListType, type);
        RevealTag(tags.IndexOf(type));
        var songs = Catalogue.GetTagList(type);
        comingSoon.Active = songs.Count == 0;
        BindSongs(OnInit_TagMusic, songs.Count);
        SlideRowsIn();
    }

    public void Return()
    {
        // A search that is still fading in counts as begun.
        FinishChange();
        if (search)
            EndSearch();
        else
            ShowOverview();
    }

    protected override void OnInit_Tags(int index, MusicTagBtn cell) =>
        cell.Init(tags[index], CreateItem, listType, MusicTagBtn.SearchScene);

    private void OnInit_TagMusic(int index, MusicUIItem cell) =>
        FillRow(cell, Catalogue.GetTagList(listType), index, HallAnalytics.SearchPage);

    private void ShowOverview()
    {
        listType = "";
        ChangeFace()
            .Append(musicList.FadeTo(0, FadeSeconds))
            .Join(MoveFieldEdge(WideFieldLeft))
            .Join(navigationGroup.FadeTo(0, FadeSeconds))
            .Join(songTagGroup.FadeTo(1, FadeSeconds));
        SetControls(overview: true);
    }

    /// <summary>Gives the input to one face, and shows the hall's tab bar or else the way back.</summary>
    private void SetControls(bool overview, bool tagList = false)
    {
        songTagGroup.SetInput(overview);
        navigationGroup.SetInput(tagList);
        musicList.SetInput(tagList);
        ReturnButton.Node.Active = !overview;
        NavigationView.SetInvisible(!overview);
    }

    private void FinishChange() => sq?.Kill(complete: true);

    private Sequence ChangeFace()
    {
        FinishChange();
        var change = Tween.Sequence(this);
        sq = change;
        return change;
    }

    private ValueTween<float> MoveFieldEdge(float left) =>
        Tween.To(
            searchInputRt,
            () => searchInputRt.OffsetMin.X,
            x => searchInputRt.OffsetMin = searchInputRt.OffsetMin with { X = x },
            left,
            FadeSeconds
        );

    private void SetListTop(float top) => musicList.Node.OffsetMax = new Vector2(0, -top);
}
