using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class AvatarAddressTests : IDisposable
{
    private static readonly string Cover = Path.Combine(Repository.Content, "songs", "covers", "EN082.webp");

    private readonly LoopbackServer server = new();

    public AvatarAddressTests() => server.Otherwise = _ => ServerReply.Ok(File.ReadAllBytes(Cover));

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("http", "", "TR008", 0)]
    [InlineData("file", "", "TR008", 0)]
    [InlineData("http", "http", "selfHead", 1)]
    public void Only_the_picture_that_the_login_gave_is_fetched(string avatar, string login, string shown, int requests)
    {
        using var rig = new CatalogueRig(
            [CatalogueRig.Song("EN076"), CatalogueRig.Song("TR008")],
            prepare: () => SdkHelper.SetString(PersonalInfo.AccountAvatarKey, Address(login))
        ).Started();
        string? name = null;

        new PersonalInfo("Ann", Address(avatar), "US").GetHead(picture => name = picture.Name);

        rig.Game.RunUntil(() => name is not null, seconds: 5);
        Assert.Equal((shown, requests), (name, server.Requests.Count));
    }

    [Fact]
    public void An_address_left_in_the_profile_reaches_no_server_at_any_start()
    {
        var beacon = server.Url("/beacon.png?player=me");
        using var game = TestGame.AtHall(prepare: () => SdkHelper.SetString(PersonalInfo.AvatarKey, beacon));
        game.Run(2);
        game.Restart();
        game.FinishStartUp();
        game.Run(2);

        Assert.Empty(server.Requests);
    }

    private string Address(string kind) =>
        kind switch
        {
            "http" => server.Url("/beacon.png"),
            "file" => new Uri(Cover).AbsoluteUri,
            _ => "",
        };
}
