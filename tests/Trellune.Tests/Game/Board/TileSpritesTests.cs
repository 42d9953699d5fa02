/*
 * Checks which optional tile pictures each skin has, by asking every rule of TileSprites about the
 * skin's id and comparing the names of those that hold.
 */
using Trellune.Game;

namespace Trellune.Tests;

public class TileSpritesTests
{
    /// <summary>
    /// The names are joined in the order of these entries, so a new rule must stand in the same
    /// place here as in the expected texts.
    /// </summary>
    private static readonly Dictionary<string, Func<int, bool>> Rules = new()
    {
        ["climax face"] = TileSprites.HasClimaxFace,
        ["borrowed mark"] = TileSprites.BorrowsTapMark,
        ["hold face"] = TileSprites.HasHoldFace,
        ["hold head"] = TileSprites.HasHoldHead,
        ["climax cord"] = TileSprites.HasClimaxCord,
        ["own cord"] = TileSprites.HasOwnCord,
        ["climax press"] = TileSprites.HasClimaxPress,
        ["borrowed press"] = TileSprites.BorrowsPress,
        ["mask"] = TileSprites.HasPressMask,
        ["zig-zags"] = TileSprites.HasZigZags,
    };

    [Theory]
    [InlineData("DefaultSkin", "climax cord, borrowed press, zig-zags")]
    [InlineData("Skin1", "climax cord, borrowed press")]
    [InlineData("Skin2", "hold head, climax cord, borrowed press")]
    [InlineData("Skin3", "borrowed mark, climax cord, borrowed press")]
    [InlineData("Skin4", "climax face, borrowed mark, climax cord")]
    [InlineData("Skin5", "climax face, borrowed mark, hold face, hold head, own cord")]
    [InlineData("Skin6", "climax face, hold face, hold head, climax cord, own cord, climax press")]
    [InlineData("Skin7", "climax face, hold face, hold head, climax cord, climax press, mask")]
    public void Each_shipped_skin_has_the_tile_pictures_of_its_rank(string skin, string pictures)
    {
        using var game = TestGame.Bare();
        // The rules work on the numeric id and not on the name, so the skin is looked up first. An
        // unknown name would fail here, before any rule is asked.
        var id = SkinManager.Instance.GetInfoByName(skin)!.Id;

        Assert.Equal(pictures, string.Join(", ", Rules.Where(rule => rule.Value(id)).Select(rule => rule.Key)));
    }
}
