/*
 * Checks when the address of a player's picture may lead to a request or a file read. A loopback
 * server answers with a real cover picture and keeps its requests, so an empty list shows that
 * nothing was asked for. The picture arrives through a callback, so tests that ask for it run the
 * game until a name is there. The name selfHead stands for the account's own picture, and TR008
 * for the one shown in its place.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

public sealed class AvatarAddressTests : IDisposable
{
    private static readonly string Cover = Path.Combine(Repository.Content, "songs", "covers", "EN082.webp");

    private readonly LoopbackServer server = new();

    public AvatarAddressTests() => server.Otherwise = _ => ServerReply.Ok(File.ReadAllBytes(Cover));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Only the last case meets every condition: a web address, the same one from the login
    /// settings, and a bound account. In the third case both addresses agree, but they name a file.
    /// </summary>
    [Theory]
    [InlineData("http", "", true, "TR008", 0)]
    [InlineData("file", "", true, "TR008", 0)]
    [InlineData("file", "file", true, "TR008", 0)]
    [InlineData("http", "http", false, "TR008", 0)]
    [InlineData("http", "http", true, "selfHead", 1)]
    public void Only_the_web_picture_of_the_account_bound_in_this_run_is_fetched(
        string avatar,
        string login,
        bool bound,
        string shown,
        int requests
    )
    {
        // The address is stored as a login would have left it, and so is a bound account.
        using var rig = new CatalogueRig(
            [CatalogueRig.Song("EN076"), CatalogueRig.Song("TR008")],
            prepare: () =>
            {
                SdkHelper.SetString(PersonalInfo.AccountAvatarKey, Address(avatar));
                SdkHelper.SetBool(PersonalInfo.BindKey, true);
            },
            options: new() { EditSettings = all => all["desktopHost"]!["accountPicture"] = Address(login) }
        ).Started();
        // This is set after the start, so that the case decides the flag whatever the start made
        // of the stored BindKey.
        PlayerCenter.Instance.BindWithGoogle = bound;
        string? name = null;

        new PersonalInfo("Ann", Address(avatar), "US").GetHead(picture => name = picture.Name);

        rig.Game.RunUntil(() => name is not null, seconds: 5);
        Assert.Equal((shown, requests), (name, server.Requests.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_address_left_in_the_profile_reaches_no_server_at_any_start(bool asTheLoginsPicture)
    {
        var beacon = server.Url("/beacon.png?player=me");
        using var game = TestGame.AtHall(prepare: () =>
        {
            SdkHelper.SetString(PersonalInfo.AvatarKey, beacon);
            if (asTheLoginsPicture)
                SdkHelper.SetString(PersonalInfo.AccountAvatarKey, beacon);
        });
        // A start might merely keep the address for the next one and send nothing yet, so the test
        // goes through two.
        game.Run(2);
        game.Restart();
        game.FinishStartUp();
        game.Run(2);

        Assert.Empty(server.Requests);
    }

    [LinuxFact]
    public void A_kept_picture_that_links_out_of_the_data_folder_is_not_read()
    {
        using var game = TestGame.Bare();
        var kept = Path.Combine(game.DataFolder, "Download", "fm", "selfHead");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        // The link leads to a readable picture, so TR008 means that the link was refused, not that
        // decoding failed.
        File.CreateSymbolicLink(kept, Cover);
        string? name = null;

        new PersonalInfo("Ann", server.Url("/beacon.png"), "US").GetHead(picture => name = picture.Name);

        game.RunUntil(() => name is not null, seconds: 5);
        Assert.Equal(("TR008", 0), (name, server.Requests.Count));
    }

    [Fact]
    public void An_account_picture_on_the_disk_is_not_read_as_the_avatar()
    {
        using var game = TestGame.Bare(
            new() { EditSettings = all => all["desktopHost"]!["accountPicture"] = Address("file") }
        );
        game.Tap(game.OpenProfile().bind);
        game.Run(3);

        // Binding itself still succeeds; only the picture is left out, and the head stays at the
        // default.
        Assert.True(PlayerCenter.Instance.BindWithGoogle);
        Assert.Equal(PersonalInfo.DefaultAvatar, PlayerCenter.Instance.UserInfo.head);
        game.RunUntil(() => UserInfoPanel.Instance.userIcon.Picture?.Name == "TR008", seconds: 3);
    }

    /// <summary>
    /// Both kinds of address lead to the same picture, so cases differ only in the way to it. Any
    /// other word gives an empty address.
    /// </summary>
    private string Address(string kind) =>
        kind switch
        {
            "http" => server.Url("/beacon.png"),
            "file" => new Uri(Cover).AbsoluteUri,
            _ => "",
        };
}
