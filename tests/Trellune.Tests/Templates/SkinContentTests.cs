using Trellune.Game;
using Trellune.Templates;

namespace Trellune.Tests;

/// <summary>Holds the skins' content against the rules by which the board asks for it.</summary>
public class SkinContentTests
{
    [Fact]
    public void Every_skin_in_the_table_has_all_that_the_board_and_the_skin_screens_ask_for()
    {
        using var game = TestGame.PastTutorial();
        var board = game.OpenSong(game.Manager.SelectedMusic);
        var rows = SkinManager.Instance.infoList.Values;
        Assert.Equal(
            rows.Select(row => (row.Name, row.Quality)).Order(),
            SkinLooks.All.Select(look => (look.Name, (int)look.Quality)).Order()
        );

        foreach (var skin in rows.Select(row => row.Name))
        {
            // The board builds the skin's objects here, and fails on one that is missing or lacks a component.
            SkinManager.Instance.UseSkin(skin);
            Assert.Equal(skin, board.nowSkin);
            Assert.True(Assets.Has(SkinAddresses.Background(skin, climax: true)), skin);
            Assert.True(Assets.Has(SkinAddresses.TileParticles(SkinAddresses.OwnFrom(SkinLevel.B, skin))), skin);
            Assert.NotNull(Assets.Load<Sprite>(skin + "缩略图"));

            foreach (var climax in new[] { false, true })
            {
                var tile = new TileSprites(skin, climax);
                Assert.All(
                    [tile.TapFace, tile.TapDeco, tile.HoldFace, tile.HoldDeco, tile.HoldLine, tile.HoldPress],
                    Assert.NotNull
                );
                Assert.Equal(skin == Tile.GlowingSkin, tile.HoldMask is not null);
                Assert.Equal(skin == SkinManager.DefaultSkin, tile.ZigZagLine is not null);

                // A missing face would not show as a fault: the default skin's would stand in.
                var own = Assets.Resources<Sprite>(skin);
                Assert.Contains(tile.TapFace, own);
                Assert.Contains(tile.HoldFace, own);
            }
        }
    }

    [Fact]
    public void Every_board_is_opaque_and_far_brighter_than_its_tiles()
    {
        const float leastContrast = 2.5f;
        using var game = TestGame.Bare();
        foreach (var look in SkinLooks.All)
        foreach (var climax in new[] { false, true })
        {
            if (!Assets.Has(SkinAddresses.Background(look.Name, climax)))
                continue;
            var board = look.Picture(climax ? "board-climax" : "board").Picture;
            var face = new TileSprites(look.Name, climax).TapFace!.Picture;
            var tile = Luminance(face.GetPixel(face.Width / 2, face.Height / 2));
            for (var y = 0; y < board.Height; y += 80)
            {
                var row = Enumerable.Range(0, 14).Select(i => board.GetPixel(i * (board.Width - 1) / 13, y)).ToList();
                Assert.All(row, pixel => Assert.Equal(1, pixel.A));
                var contrast = (row.Average(Luminance) + 0.05f) / (tile + 0.05f);
                Assert.True(contrast >= leastContrast, $"{look.Name}, climax {climax}, at {y}: {contrast}");
            }
        }

        static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        static float Linear(float channel) => MathF.Pow(channel, 2.2f);
    }
}
