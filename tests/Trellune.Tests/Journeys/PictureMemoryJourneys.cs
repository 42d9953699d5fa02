using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class PictureMemoryJourneys
{
    /// <summary>Pixels to a canvas unit: the bench's 540 × 960 window.</summary>
    private const float Scale = 0.5f;

    /// <summary>Less than the hall and its tabs hold at this scale, so that the tour goes beyond it.</summary>
    private const int BudgetInWindows = 6;

    /// <summary>Long enough at each tab for what the last one showed to count as not drawn lately.</summary>
    private const double SecondsAtEachTab = PictureMemory.RecentSeconds * 2;

    private const double FrameSeconds = 0.25;

    [Fact]
    public void After_a_tour_of_the_hall_the_pictures_hold_no_more_than_their_budget_and_the_first_tab_draws_as_before()
    {
        using var game = TestGame.AtHall();
        var memory = Renderer.Current.Memory;
        memory.BudgetInWindows = BudgetInWindows;
        using var first = game.Capture(Scale);
        var shown = PicturesOf(game.View<UIView>(ViewNames.MusicList).Node)
            .Select(picture => (Picture: picture, picture.Raster, Pixels: PixelsAtEachSize(picture.Raster!)))
            .ToList();

        foreach (var tab in (string[])[ViewNames.Shop, ViewNames.Skin, ViewNames.Race, ViewNames.Search])
        {
            game.GoToTab<UIView>(tab);
            Look(game);
        }
        foreach (var screen in (string[])[ViewNames.Personal, ViewNames.EditAvatar, ViewNames.EditCountry])
        {
            game.Open<UIView>(screen);
            Look(game);
        }
        ViewManager.HideAllView();
        var budget = memory.BudgetBytes(first.Bitmap.Width * first.Bitmap.Height);
        Assert.InRange(memory.HeldBytes, 1, budget);
        Assert.True(
            shown.Exists(each => each.Picture.Raster != each.Raster),
            "No picture of the tab let go of its pixels"
        );

        game.GoToTab<UIView>(ViewNames.MusicList);
        game.Capture(Scale).Dispose();

        var madeAgain = shown.FindAll(each => each.Raster != each.Picture.Raster);
        Assert.NotEmpty(madeAgain);
        // Names only: a failure's message would show the rasters let go of, whose pixels are freed.
        Assert.Empty(
            madeAgain.Where(each => !DrawsAsBefore(each.Picture, each.Pixels)).Select(each => each.Picture.Name)
        );
    }

    private static void Look(TestGame game)
    {
        for (var seconds = 0.0; seconds < SecondsAtEachTab; seconds += FrameSeconds)
        {
            game.Run(FrameSeconds);
            game.Capture(Scale).Dispose();
        }
    }

    /// <summary>The pictures that a screen draws with pixels made for them.</summary>
    private static List<Picture> PicturesOf(Node screen) =>
        [
            .. screen
                .GetAllInChildren<Image>()
                .Select(image => image.Sprite?.Picture)
                .Concat(screen.GetAllInChildren<RawImage>().Select(image => image.Picture))
                .OfType<Picture>()
                .Where(picture => picture.HasPixels)
                .Distinct(),
        ];

    /// <summary>The picture's pixels as they are, with their size, in a string that compares them.</summary>
    /// <summary>
    /// Whether the pixels are those from before, of <see cref="PixelsAtEachSize"/>: a picture shown small may keep only
    /// the halved copy that it showed.
    /// </summary>
    private static bool DrawsAsBefore(Picture picture, string[] before) =>
        (picture.IsReduction ? before : before[..1]).Contains(PixelsOf(picture.Raster!));

    /// <summary>The pixels, and those of their halved and quartered copies.</summary>
    private static string[] PixelsAtEachSize(PictureRaster raster)
    {
        var width = raster.Image.Width;
        return
        [
            PixelsOf(raster),
            PixelsOf(raster.ReducedFor(width * 0.3f, null)),
            PixelsOf(raster.ReducedFor(width * 0.15f, null)),
        ];
    }

    private static string PixelsOf(PictureRaster raster)
    {
        using var pixels = SkiaSharp.SKBitmap.FromImage(raster.ImageFor(null));
        return $"{pixels.Width} × {pixels.Height}: {Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(pixels.Bytes))}";
    }
}
