/*
 * Shoots promotions in two games, one after the other, because each needs its own channel set-up.
 * PromotedGame fills the plan of IOSPEMBSdk with two pictures and has disposed its game before the
 * second one starts. The pictures are drawn in memory and served over loopback.
 */
using SkiaSharp;
using Trellune.Screens;
using Trellune.Sdk;
using Trellune.Testing;
using Velkor;

namespace Trellune.Lab;

/// <summary>What some channels add to the hall: a promoted game's icon and poster, and the button for more games.</summary>
public sealed class PromotionShots : IShotSeries
{
    public void Take(Studio studio)
    {
        PromotedGame(studio);

        using var game = TestGame.Bare(
            studio.Options with
            {
                EditSettings = all => all["desktopHost"]!["storeChannel"] = "Oppo",
            }
        );
        game.GoToTab<MusicListView>(ViewNames.MusicList);
        studio.Shoot(game, "promotion-more-games");
    }

    private static void PromotedGame(Studio studio)
    {
        // Declared before the game and so disposed after it, which keeps the pictures available
        // for as long as the game lives.
        using var server = new LoopbackServer();
        using var game = TestGame.Bare(studio.Options with { Channel = "IOS_PEMB_Sea" });
        IOSPEMBSdk.Plan.Promotions.Add(new("icon", pic: server.Serve("/icon", Advert(250, 250))));
        IOSPEMBSdk.Plan.Promotions.Add(new("inters_portrait", pic: server.Serve("/poster", Advert(630, 1120))));

        game.GoToTab<MusicListView>(ViewNames.MusicList);
        studio.Shoot(game, "promotion-icon");
        CrossInter.Instance!.TryLoadCross(null, null);
        game.Run(0.2);
        studio.Shoot(game, "promotion-poster");
    }

    /// <summary>
    /// Encodes one flat colour as a PNG; 630 by 1120 gives a 9:16 poster.
    /// </summary>
    private static ServerReply Advert(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return ServerReply.Ok(file.ToArray());
    }
}
