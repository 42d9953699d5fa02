/*
 * Tours the game's screens and keeps, for each, the longest frame shown within OpeningSeconds of
 * its first sighting. Run calls the four tour methods in a fixed order, as each goes on from the
 * state that the last one left. They report nothing themselves: Record listens to the stage's
 * Shown event and fills openings from whatever views are open. Run then compares openings with the
 * names in ViewNames, and writes its figures only if none is missing.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>
/// Takes a newcomer through every screen in real time. A first opening costs its longest frame: the one that opens
/// the screen, or one of those in which it then comes into sight.
/// </summary>
internal sealed class ViewBench
{
    private const double OpeningSeconds = 0.5;
    private const double Megabyte = 1 << 20;

    private readonly Stage stage;
    private readonly OrderedDictionary<
        string,
        (double OpenedAt, FrameTime Worst, long PictureBytes, long Resident)
    > openings = [];

    private ViewBench(Stage stage)
    {
        this.stage = stage;
        stage.Shown += Record;
    }

    private TestGame Game => stage.Game;

    public static void Run(Report report)
    {
        using var stage = new Stage();
        var bench = new ViewBench(stage);
        bench.PlayFirstSong();
        bench.VisitHall();
        bench.VisitPopUps();
        bench.LoseRace();

        // The names are read by reflection, so a screen added to ViewNames makes the bench throw
        // until the tour visits it.
        var names = typeof(ViewNames).GetFields().Select(field => (string)field.GetValue(null)!);
        if (names.FirstOrDefault(name => !bench.openings.ContainsKey(name)) is { } unseen)
            throw new InvalidOperationException($"The tour of the screens leaves out {unseen}.");

        foreach (var (name, (_, worst, pictureBytes, resident)) in bench.openings)
            report.Detail(
                $"{name}: {worst.Whole:0} ms, {worst.Update:0} of them before drawing; pictures held {pictureBytes / Megabyte:0.0} MB as it opened, the process {resident / Megabyte:0} MB"
            );
        var pictures = Renderer.Current.Memory;
        report.Detail(
            $"pictures: {pictures.Count} hold {pictures.HeldBytes / Megabyte:0.0} MB ({pictures.UndrawnBytes / Megabyte:0.0} MB of them never drawn); {pictures.LetGo} let go of their pixels, {pictures.DrawnAgain} drawn again"
        );
        report.Figure("view_open_worst_ms", bench.openings.Values.Max(opening => opening.Worst.Whole));
        report.PeakMemorySoFar();
    }

    private void PlayFirstSong()
    {
        Game.PickGenres("Pop");
        Game.Tap(Game.WaitForStartTile().startBtn);
        var bot = Bot.Start();
        // Fast-forwarded steps bypass the stage's own frames and raise no Shown, so Record sees
        // nothing of them. A screen that opens meanwhile is first noted in the next real frame.
        stage.FastForward(() => Game.RunUntil(() => Game.Board.AccomplishedCg.Alpha > 0.9f, seconds: 300));
        // LoseRace starts no bot of its own and counts on this one being gone.
        bot.Node.Destroy();
        Game.WaitFor<UIView>(ViewNames.Settlement);
        Game.Run(OpeningSeconds);
        stage.FastForward(() => Game.WaitForResultButtons());
        Visit(ViewNames.UnlockFeature, new ActionArg(null));
        ViewManager.HideAllView();
    }

    private void VisitHall()
    {
        Open(ViewNames.Navigation);
        foreach (var tab in (string[])[ViewNames.Shop, ViewNames.Skin, ViewNames.Race, ViewNames.Search])
            Game.GoToTab<UIView>(tab);
        Open(ViewNames.Navigation);
    }

    private void VisitPopUps()
    {
        Visit(ViewNames.SkinDetail, new StringArg(SkinManager.Instance.lockedInfo[0]));
        Visit(ViewNames.MusicPowerDetail);
        Visit(ViewNames.GetCurrency, new StringArg(ShopItem.CoinGroup));
        Visit(ViewNames.GetAward, new IntArrayArg([CurrencyManager.Coin, 100]));
        Visit(ViewNames.Language);
        Visit(ViewNames.Network);
        // Opened without Visit because it stays open beneath the next three screens and is hidden
        // after them.
        Open(ViewNames.Personal);
        Visit(ViewNames.EditAvatar);
        Visit(ViewNames.EditCountry);
        Visit(ViewNames.ArchiveSelect);
        ViewManager.HideView(ViewNames.Personal);
    }

    private void LoseRace()
    {
        Game.StartRace();
        Game.WaitFor<UIView>(ViewNames.RaceSettlement);
        Game.Run(OpeningSeconds);
        Visit(ViewNames.RankUp, new ActionArg(null));
    }

    private void Visit(string name, IArg? arg = null)
    {
        Open(name, arg);
        ViewManager.HideIfOpen(name);
    }

    /// <summary>Opens a screen inside a frame, as a button would.</summary>
    private void Open(string name, IArg? arg = null)
    {
        // Opened directly, the screen would do its work between two frames, and no frame time
        // would hold the cost.
        Game.World.MainThread.Post(() => ViewManager.OpenView(name, arg));
        Game.Run(OpeningSeconds);
    }

    private void Record(FrameTime frame)
    {
        foreach (var name in ViewManager.OpenViews)
        {
            // The first frame in which a view is found open is its first candidate for the worst,
            // since the work of opening lies in it. Coming back to a screen later changes nothing,
            // as its entry exists and its time has run out.
            if (!openings.ContainsKey(name))
                openings.Add(
                    name,
                    (Time.RealSinceStart, frame, Renderer.Current.Memory.HeldBytes, Environment.WorkingSet)
                );
            var (openedAt, worst, pictureBytes, resident) = openings[name];
            // A view first seen at 12.0 s with a 40 ms frame takes a 55 ms frame at 12.3 s as its
            // new worst, but ignores one of 90 ms at 12.6 s. The memory values stay those of the
            // first sighting.
            if (Time.RealSinceStart - openedAt <= OpeningSeconds && frame.Whole > worst.Whole)
                openings[name] = (openedAt, frame, pictureBytes, resident);
        }
    }
}
