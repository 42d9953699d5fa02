using Trellune.Desktop;

namespace Trellune.Testing;

/// <summary>
/// Plays the whole game at random through its real screens, while a <see cref="Referee"/> watches every frame.
/// The seed decides everything: the variant, the canvas, the save to start from and each action.
/// </summary>
public sealed partial class RandomPlayer
{
    private const int TrailLength = 30;
    private const int LogLength = 40;

    private readonly Random dice;
    private readonly RandomSetup setup;
    private readonly TestGame game;
    private readonly Referee referee;
    private readonly Queue<string> trail = [];
    private readonly Dictionary<string, int> openings = [];
    private string[] screens = [];
    private LaneKeys laneKeys = new();

    /// <summary>Seconds of frames so far, restarts included.</summary>
    private double played;

    private RandomPlayer(Random dice, RandomSetup setup, TestGame game, Referee referee)
    {
        (this.dice, this.setup, this.game, this.referee) = (dice, setup, game, referee);
        game.RunsFrames = () => RunFrame(1.0 / game.FrameRate);
    }

    private Action? EachFrame { get; init; }

    /// <summary>Plays until the time is up or the first fault shows.</summary>
    /// <param name="eachFrame">Runs after every frame, to look into a seed or to plant a fault.</param>
    public static RandomPlayResult Play(int seed, double minutes, Action? eachFrame = null)
    {
        var dice = new Random(seed);
        var setup = RandomSetup.Roll(seed, dice);
        using var referee = new Referee();
        using var game = new TestGame(setup.Options, setup.StoreSave);
        var player = new RandomPlayer(dice, setup, game, referee) { EachFrame = eachFrame };
        try
        {
            player.Roam(TimeSpan.FromMinutes(minutes).TotalSeconds);
            return new RandomPlayResult(player.openings, Fault: null);
        }
        catch (Exception fault)
        {
            var what = fault is BrokenRuleException ? fault.Message : $"{fault.GetBaseException()}";
            var where = $"Seed {seed} ({setup}) at {player.played:0.00} s in {string.Join(", ", player.screens)}";
            string[] story =
            [
                $"{where}:",
                what,
                .. player.trail,
                "The game's last words:",
                .. game.LogLines.TakeLast(LogLength),
            ];
            return new RandomPlayResult(player.openings, string.Join('\n', story));
        }
    }

    private void Roam(double seconds)
    {
        BeginRun();
        while (played < seconds)
        {
            if (SecondsWithoutProgress > IdleSeconds)
                FindWayOn();
            Act();
            Referee.CheckStars();
        }
        FindWayOn();
    }

    private void BeginRun()
    {
        setup.ShortenSongs(game.DataFolder);
        laneKeys = new LaneKeys();
        bot = Bot.Start(misses: _ => Chance(missRate));
        referee.BeginRun();
        progressAt = played;
    }

    private void RunFrame(double seconds)
    {
        laneKeys.Update();
        game.Step(seconds);
        played += seconds;
        EachFrame?.Invoke();
        NoteScreens();
        NoteProgress();
        referee.CheckFrame(Sheet);
    }

    /// <summary>The video or the purchase that the host lays over the game.</summary>
    private HostSheet? Sheet =>
        game.Root.Children.Select(node => node.Get<HostSheet>()).OfType<HostSheet>().LastOrDefault();

    private void NoteScreens()
    {
        string[] now = Sheet is { } sheet
            ? [.. ViewManager.OpenViews, sheet.GetType().Name]
            : [.. ViewManager.OpenViews];
        if (now.SequenceEqual(screens))
            return;
        foreach (var name in now.Except(screens))
        {
            openings[name] = openings.GetValueOrDefault(name) + 1;
            if (name == ViewNames.Game)
                ChooseSkill();
        }
        screens = now;
        Note($"-> {string.Join(", ", now)}");
    }

    private void Note(string action)
    {
        trail.Enqueue($"{played, 9:0.00}  {action}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    private bool Chance(double share) => dice.NextDouble() < share;

    private float Between(float from, float to) => float.Lerp(from, to, dice.NextSingle());

    private T Pick<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
