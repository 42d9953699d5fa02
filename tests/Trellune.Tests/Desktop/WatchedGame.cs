using System.Text.Json;
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Screens;

namespace Trellune.Tests;

/// <summary>What a player would read off the window: what it asks for, where, and the score.</summary>
/// <param name="X">A share of the window's width.</param>
/// <param name="Y">A share of its height, from the top.</param>
/// <param name="Likes">In the hall, the ids of the liked songs, joined with commas.</param>
/// <param name="Tab">In the hall, the screen of the selected tab.</param>
/// <param name="RaceTab">In the hall, where the race tab's button is.</param>
/// <param name="Paused">The game waits because its window is not in front.</param>
/// <param name="AwayFrames">Of the pause, the frames that the world has run, up to <see cref="WatchedGame.AwayFramesSeen"/>.</param>
/// <param name="AwayDraws">Of the pause, the frames that the window has drawn.</param>
public sealed record Sight(
    string Asks,
    float X = 0,
    float Y = 0,
    int Score = 0,
    string? Likes = null,
    string? Tab = null,
    Sight? RaceTab = null,
    bool Paused = false,
    int AwayFrames = 0,
    long AwayDraws = 0
);

/// <summary>
/// Runs the real program and writes down what its window shows, so that a test waits for states and not for times.
/// It only looks: all input comes through the window.
/// </summary>
internal sealed class WatchedGame(string file) : Component, ILateUpdate
{
    public const string Command = "watch";

    /// <summary>The frames of a pause that are counted; more would have the sight written at every frame.</summary>
    public const int AwayFramesSeen = 45;

    private Sight? written;
    private int heartsTapped;
    private (long Frame, long Drawn)? pausedAt;

    /// <summary>Where the heart on offer was in the frame before, to offer it only once it stands still.</summary>
    private Vector2? lastHeart;

    public static int Run(string sightFile, string[] arguments)
    {
        Log.Written += JoinWorld;
        return Desktop.Program.Main(arguments);

        // The program's first line is logged as soon as its world stands.
        void JoinWorld(LogLine line)
        {
            if (!line.Text.Contains("drawing with"))
                return;
            Log.Written -= JoinWorld;
            World.Current.Root.AddChild(nameof(WatchedGame)).Add(new WatchedGame(sightFile));
        }
    }

    public static Sight Read(string sightFile) =>
        File.Exists(sightFile) ? JsonSerializer.Deserialize<Sight>(File.ReadAllText(sightFile))! : new("patience");

    public void LateUpdate()
    {
        var sight = Look() with { Paused = World.Current.IsPaused };
        if (sight.Paused)
        {
            var (frame, drawn) = pausedAt ??= (Time.Frame, Renderer.Current.FramesDrawn);
            sight = sight with
            {
                AwayFrames = (int)Math.Min(Time.Frame - frame, AwayFramesSeen),
                AwayDraws = Renderer.Current.FramesDrawn - drawn,
            };
        }
        else
            pausedAt = null;
        if (sight == written)
            return;
        File.WriteAllText(file + ".new", JsonSerializer.Serialize(written = sight));
        File.Move(file + ".new", file, overwrite: true);
    }

    private Sight Look()
    {
        if (ViewManager.IsOpenView(ViewNames.MusicList))
            return InHall() with { Tab = ViewNames.MusicList, RaceTab = AtRaceTab() };
        if (ViewManager.IsOpenView(ViewNames.Navigation))
            return new("patience", Tab: NavigationView.Instance.nowView, RaceTab: AtRaceTab());
        var front = ViewManager.GetFrontView() is { } name ? ViewManager.GetView(name) : null;
        return front switch
        {
            UserPreferredView { alertText.Enabled: true } picker => At("genre", picker.TagItems[6].Node),
            UserPreferredView picker => At("confirmation", picker.confirmBtn.Node),
            NewPlayerLeading { btn.IsDestroyed: false } tutorial => At(tutorial.title.GetKey, tutorial.btn.Node),
            NewPlayerLeading when ViewManager.IsOpenView(ViewNames.Prepare) => At(
                "start",
                ((PrepareView)ViewManager.GetView(ViewNames.Prepare)!).startBtn.Node
            ),
            NewPlayerLeading => OnBoard(MainGameView.Instance),
            PrepareView overlay => At("way back", overlay.returnBtn.Node),
            _ => new("patience"),
        };
    }

    /// <summary>Asks for the hearts of the rows in view, one after the other, each by its song's id.</summary>
    private Sight InHall()
    {
        var likes = string.Join(',', GameManager.Instance.musicCenter.Liked);
        if (written?.Likes is { } before && before != likes)
            heartsTapped++;

        var list = MusicListView.Instance!.uiList_musicList;
        var cells = TestGame.CellsOf<MusicUIItem>(list);
        var rows = cells.FindAll(row =>
            row.Liked.IsRunning && list.ViewPort.WorldBounds.Contains(row.Liked.Node.WorldPosition)
        );
        // A screen that opens holds input off for a moment, and a heart that still slides in is not where it was
        // seen by the time the click comes; nor is one in a list that still moves.
        var next =
            rows.Count > 0 && Pointers.Current.InputEnabled && !cells.Exists(row => row.Sliding)
                ? rows[heartsTapped % rows.Count]
                : null;
        var at = next?.Liked.Node.WorldBounds.Center;
        var settled = at is not null && at == lastHeart;
        lastHeart = at;
        return (settled ? At(next!.MusicInfo.musicId, at!.Value) : new("patience")) with { Likes = likes };
    }

    private static Sight AtRaceTab() => At(ViewNames.Race, NavigationView.Instance.pvp.rt);

    /// <summary>A newcomer's board stops at each tile until it is played, so no machine is too slow to hit one.</summary>
    private static Sight OnBoard(MainGameView board)
    {
        var waiting = Enumerable
            .Range(0, board.TileCount)
            .Select(board.TileAt)
            .FirstOrDefault(tile => tile is { is_miss_tile: true, clicked: false });
        var sight =
            waiting is not null && SliderManager.Instance.missStatus == MissStatus.AwaitingTap
                ? At("tile", waiting.CenterAt(waiting.rt.WorldPosition.Y))
                : new("patience");
        return sight with { Score = board.pointCount.point };
    }

    private static Sight At(string asks, Node node) => At(asks, node.WorldBounds.Center);

    private static Sight At(string asks, Vector2 point)
    {
        var share = point / World.Current.Root.Size;
        return new(asks, 0.5f + share.X, 0.5f - share.Y);
    }
}
