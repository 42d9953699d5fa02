/*
 * Tests the search tab: typed text, tag lists for genres and languages, and the way back between
 * them. Every test starts in the search of a fresh HallRig, opened by the constructor, on a
 * catalogue with two edited songs. Opening the field or a tag starts a fade that also decides
 * whether the hall's tab bar can be tapped, so TapAndWait lets it end, and a plain tap is used
 * where acting during the fade is the point.
 */
using Trellune.Foundation;
using Trellune.Screens;
using static Trellune.Tests.HallRig;

namespace Trellune.Tests;

public sealed class SearchTests : IDisposable
{
    private const string OddName = "<b>Bold</b> <sprite name=coin>";

    /// <summary>
    /// Song 4 gets a name full of markup. Song 14, the last of the three new ones, becomes the one
    /// Russian song and gets week 9, which makes its tag lead to a notice instead of rows.
    /// </summary>
    private readonly HallRig hall = new(
        edit: (index, song) =>
        {
            if (index == 4)
                song["musicName"] = OddName;
            if (index == 14)
                (song["ex_tag5_language"], song["ex_week"]) = ("Russian", 9);
        }
    );
    private readonly SearchView view;

    public SearchTests() => view = hall.Search();

    private TestGame Game => hall.Game;
    private bool TabBarWorks => Game.CanTap(NavigationView.Instance.musicList.Node);

    public void Dispose() => hall.Dispose();

    /// <summary>
    /// Spaces at the ends and letter case are ignored, accented letters included. Blank text finds
    /// nothing rather than the whole catalogue.
    /// </summary>
    [Theory]
    [InlineData(" SONG sg003 ", new[] { 3 })]
    [InlineData("éMILE", new[] { 2, 5 })]
    [InlineData("   ", new int[0])]
    [InlineData("nothing", new int[0])]
    public void Typing_finds_names_and_singers_even_before_the_fade_is_over(string text, int[] found)
    {
        Game.Tap(view.SearchInputField);
        Game.Type(text);
        // The text was typed right after the tap with no frames run between, so the input has to
        // survive the fade that this wait covers.
        Game.Run(1.2);

        Assert.Equal(found, Listed(view));
        Assert.Equal(found.Length == 0, hall.Shows("No songs found"));
        Assert.False(TabBarWorks);
    }

    [Fact]
    public void Names_and_the_typed_text_are_never_read_as_markup()
    {
        TapAndWait(view.SearchInputField.Node);
        // The tag is looked up as plain characters, so it finds the one song whose name contains
        // it.
        Game.Type("<b>");

        Assert.Equal(OddName, Rows(view).Single().musicName.Text);
        Assert.All(
            new[] { Rows(view)[0].musicName, Rows(view)[0].singerName, view.SearchInputField.Label },
            label => Assert.False(label.Markup)
        );
    }

    [Fact]
    public void The_way_back_leads_from_the_search_to_its_tag_list_and_then_to_the_overview()
    {
        TapAndWait(view.genres.Grid.Find("Jazz")!);
        var tags = TestGame.CellsOf<MusicTagBtn>(view.uiList_tagPanel);
        // The list opened from a genre has that genre highlighted, and the other tag stays unlit.
        Assert.Equal([("Jazz", 1f), ("Pop", 0f)], tags.Select(tag => (tag.tagName, tag.img.Alpha)));

        TapAndWait(view.SearchInputField.Node);
        Game.Type("roux");
        Assert.Equal([2, 5], Listed(view));
        TapAndWait(view.ReturnButton.Node);
        // The first step back drops the typed text and restores the Jazz list that was open
        // before. Jazz goes to the indices that leave 3 when divided by 4: 3, 7 and 11.
        Assert.Equal([3, 7, 11], Listed(view));
        Assert.Equal("", view.SearchInputField.Text);
        Game.ChooseTag(view, "Pop");
        Assert.Equal([0, 1, 2, 4], Listed(view)[..4]);

        // The second step back reaches the overview, where the tab bar works again and no rows
        // remain.
        TapAndWait(view.ReturnButton.Node);
        Assert.True(TabBarWorks);
        Assert.False(hall.Shows("Song SG"));
        TapAndWait(view.languages.Grid.Find("French")!);
        Assert.Equal([6], Listed(view));
        Game.ChooseTag(view, "Russian");
        Assert.True(hall.Shows("These songs come out"));
    }

    [Fact]
    public void Going_back_during_the_fade_or_on_to_the_shop_never_loses_the_tab_bar()
    {
        Game.Tap(view.SearchInputField);
        // This tap comes before the fade has run, so closing has to undo a fade that is only
        // starting.
        TapAndWait(view.ReturnButton.Node);
        Assert.True(TabBarWorks);
        Assert.True(hall.Shows("Genres"));

        TapAndWait(view.SearchInputField.Node);
        Game.Type("roux");
        TapAndWait(UserInfoPanel.Instance.CoinAddButton.Node);
        Assert.True(Game.IsOpen(ViewNames.Shop));

        // Leaving for the shop in the middle of a search must reset it: on return neither the text
        // nor its rows are left, and a genre still opens correctly.
        hall.Search();
        Assert.False(hall.Shows("roux") || hall.Shows("Song SG"));
        TapAndWait(view.genres.Grid.Find("Jazz")!);
        Assert.Equal([3, 7, 11], Listed(view));
    }

    [Fact]
    public void A_like_given_in_the_search_shows_in_the_song_list_and_a_play_counts_for_the_search()
    {
        // A locked song cannot be liked, so song 0 is unlocked first.
        hall.Progress(0).IsUnlock = true;
        TapAndWait(view.genres.Grid.Find("Pop")!);
        Game.Tap(Rows(view)[0].Liked);
        TapAndWait(view.ReturnButton.Node);
        Assert.Contains("love01", Rows(hall.SongList())[0].likedImg.Sprite!.Name);

        hall.Search();
        TapAndWait(view.genres.Grid.Find("Pop")!);
        Game.Tap(Rows(view)[0].playGame);
        Game.WaitForStartTile();
        // The same play button exists in the song list, so the report must name the search as the
        // view it came from.
        Assert.Equal("搜索", Game.EventsNamed("UE").Single(report => report["button"] == "开始游戏")["view_show"]);
        Assert.False(TabBarWorks);
    }

    private void TapAndWait(Node node)
    {
        // The 0.8 seconds let the fade finish, so that the next tap meets a view that accepts
        // input.
        Game.Tap(node);
        Game.Run(0.8);
    }
}
