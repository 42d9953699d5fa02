using System.Text.Json.Nodes;
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>Whether the length of the catalogue shows in the cost of a frame while the song list is flung.</summary>
internal static class ListScrollBench
{
    private const int LargeCatalogue = 10_000;
    private const int FramesPerRound = 2 * Stage.FrameRate;

    /// <summary>The two catalogues take turns, so that a busy moment of the machine hits both.</summary>
    private const int Rounds = 2;

    /// <summary>Canvas units per second: a hard fling.</summary>
    private const float FlingSpeed = 4000;

    public static void Run(Report report)
    {
        using var folder = new TempFolder();
        var largeFile = folder["catalogue.json"];
        File.WriteAllText(largeFile, Multiplied(Path.Combine(Repository.Content, "songs", "catalogue.json")));

        Samples shipped = [];
        Samples large = [];
        for (var round = 0; round < Rounds; round++)
        {
            shipped.AddRange(Fling(catalogueFile: null));
            large.AddRange(Fling(largeFile));
        }
        report.Figure("list_scroll_ratio", large.Median / shipped.Median);
        report.Detail($"median frame: {shipped.Median:0.00} ms as shipped, {large.Median:0.00} ms with the large list");
    }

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
    private static Samples Fling(string? catalogueFile)
    {
        using var stage = new Stage();
        var game = stage.Game;
        if (catalogueFile is not null)
            Assets.RegisterFile(MusicCenter.SongLibUrl, catalogueFile);
        stage.FastForward(() =>
        {
            game.FinishStartUp();
            ViewManager.HideAllView(destroyView: true);
        });
        var scroller = game.GoToTab<MusicListView>(ViewNames.MusicList).uiList_musicList.ViewPort.Require<ScrollView>();

        var speed = FlingSpeed;
        Samples times = [];
        stage.Shown += frame => times.Add(frame.Whole);
        while (times.Count < FramesPerRound)
        {
            if (scroller.VerticalPosition is <= 0 or >= 1)
                speed = scroller.VerticalPosition <= 0 ? -FlingSpeed : FlingSpeed;
            scroller.Velocity = new Vector2(0, speed);
            game.Step();
        }
        return times;
    }
}
