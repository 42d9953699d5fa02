using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>Whether the length of the catalogue shows in the cost of a frame while the song list is flung.</summary>
public static class ListScrollBench
{
    private const int LargeCatalogue = 10_000;
    private const int FramesPerRound = 100;

    /// <summary>The two catalogues take turns, so that a busy moment of the machine hits both.</summary>
    private const int Rounds = 5;

    /// <summary>Canvas units per second: a hard fling.</summary>
    private const float FlingSpeed = 4000;

    /// <summary>The median frame with the large catalogue over that with the shipped one.</summary>
    public static double Ratio()
    {
        using var folder = new TempFolder();
        var largeFile = folder["catalogue.json"];
        File.WriteAllText(largeFile, Multiplied(Path.Combine(Repository.Content, "songs", "catalogue.json")));

        List<double> shipped = [];
        List<double> large = [];
        for (var round = 0; round < Rounds; round++)
        {
            shipped.AddRange(Fling(catalogueFile: null));
            large.AddRange(Fling(largeFile));
        }
        return Median(large) / Median(shipped);
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>The shipped songs, followed by released copies of them under new ids and names.</summary>
    private static string Multiplied(string catalogueFile)
    {
        var songs = JsonNode.Parse(File.ReadAllText(catalogueFile))!.AsArray();
        var originals = songs.Count;
        while (songs.Count < LargeCatalogue)
        {
            var copy = songs[songs.Count % originals]!.DeepClone();
            copy["musicId"] = $"{songs.Count:00000}";
            copy["musicName"] = $"{copy["musicName"]} {songs.Count}";
            copy["ex_week"] = 0;
            songs.Add(copy);
        }
        return songs.ToJsonString();
    }

    /// <summary>Milliseconds of each frame, drawing included. The list turns round at its ends.</summary>
    private static List<double> Fling(string? catalogueFile)
    {
        using var game = new TestGame();
        if (catalogueFile is not null)
            Assets.RegisterFile(MusicCenter.SongLibUrl, catalogueFile);
        game.FinishStartUp();
        ViewManager.HideAllView(destroyView: true);
        var scroller = game.GoToTab<MusicListView>(ViewNames.MusicList).uiList_musicList.ViewPort.Require<ScrollView>();

        using var bitmap = new SKBitmap((int)game.Root.Width / 2, (int)game.Root.Height / 2);
        using var canvas = new SKCanvas(bitmap);
        game.WaitsForBackground = false;
        var speed = FlingSpeed;
        List<double> times = [];
        while (times.Count < FramesPerRound)
        {
            if (scroller.VerticalPosition is <= 0 or >= 1)
                speed = scroller.VerticalPosition <= 0 ? -FlingSpeed : FlingSpeed;
            scroller.Velocity = new Vector2(0, speed);

            var start = Stopwatch.GetTimestamp();
            game.Step();
            Renderer.Current.Draw(canvas, bitmap.Info.Rect);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }
}
