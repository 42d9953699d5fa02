using Trellune.Foundation;

namespace Trellune.Screens;

public sealed partial class SearchView
{
    public const string HintKey = "SearchHint";
    private const string NoResultKey = "SearchNoResult";
    private const float OpeningVolume = 0.5f;

    public required SearchInputField SearchInputField;

    /// <summary>The picture of a search without a result, with <see cref="NoResultText"/> in it.</summary>
    public required Node NoResultImg;
    public required SetTextStr NoResultText;

    /// <summary>The search face is active. <see cref="SongTab.listType"/> keeps the tag list that it came from.</summary>
    private bool search;
    private List<string> musicIds = [];

    public void StartSearch()
    {
        FinishChange();
        if (search)
            return;
        SetControls(overview: false);
        SoundManager.Instance.PlayOneShot(EnumSoundName.功能切换, OpeningVolume);
        ChangeFace()
            .Append(musicList.FadeTo(0, FadeSeconds).OnComplete(() => EmptyList(ResultsTop)))
            .Join(MoveFieldEdge(NarrowFieldLeft))
            .Join(navigationGroup.FadeTo(0, FadeSeconds))
            .Join(songTagGroup.FadeTo(0, FadeSeconds))
            .Append(musicList.FadeTo(1, FadeSeconds))
            .OnComplete(() =>
            {
                search = true;
                musicList.SetInput(true);

                // On a keyboard, a short name is typed before the fade is over.
                Searching(SearchInputField.Text);
            });
    }

    public void Searching(string str)
    {
        if (!search)
            return;
        musicIds = Catalogue.Searching(str.Trim());
        NoResultImg.Active = musicIds.Count == 0;
        NoResultText.SettingKey(str.Length == 0 ? HintKey : NoResultKey);
        BindSongs(OnInit, musicIds.Count);
        SlideRowsIn();
    }

    /// <summary>Goes back to the face that the search was started from.</summary>
    public void EndSearch()
    {
        FinishChange();
        ClearSearch();
        if (listType.Length > 0)
        {
            EmptyList(TagListTop);
            GetList("", listType);
            return;
        }
        ChangeFace()
            .Append(musicList.FadeTo(0, FadeSeconds).OnComplete(() => EmptyList(TagListTop)))
            .Join(MoveFieldEdge(WideFieldLeft))
            .Append(songTagGroup.FadeTo(1, FadeSeconds));
        SetControls(overview: true);
    }

    private void OnInit(int index, MusicUIItem cell) => FillRow(cell, musicIds, index, HallAnalytics.SearchPage);

    private void ClearSearch()
    {
        search = false;
        SearchInputField.Text = "";
        NoResultImg.Active = false;
    }

    private void EmptyList(float top)
    {
        comingSoon.Active = false;
        SetListTop(top);
        BindSongs(OnInit, count: 0);
    }
}
