using Trellune.Game;

namespace Trellune.Testing;

public sealed partial class TestGame
{
    /// <summary>Seconds for which the stand-in music of a test's chart rings on after the last entry.</summary>
    public const float ChartOutro = 2;

    public MainGameView Board => View<MainGameView>(ViewNames.Game);
    public SliderManager Sliders => SliderManager.Instance;
    public int Score => Board.pointCount.point;
    public IEnumerable<Tile> Tiles => Enumerable.Range(0, Board.TileCount).Select(Board.TileAt);

    /// <summary>Seconds by which the music is ahead of the board; meaningful once the lead-in is over.</summary>
    public float MusicLead => SoundManager.Instance.GetSouceTime() - Board.BoardTime;

    /// <summary>A player who is past the tutorial, with a chart (see <see cref="Chart"/>) just started on the board.</summary>
    public static TestGame Playing(string chart, TestOptions? options = null) =>
        Then(
            PastTutorial(options),
            game =>
            {
                game.OpenChart(chart);
                game.StartPlay();
            }
        );

    /// <summary>As <see cref="Bare"/>, for a player whose misses count.</summary>
    public static TestGame PastTutorial(TestOptions? options = null) =>
        Then(Bare(options), game => game.Manager.configCenter.IsNewPlayer = false);

    /// <summary>Opens the board on a song of the catalogue and waits until it could start.</summary>
    public MainGameView OpenSong(string musicId)
    {
        Manager.SelectedMusic = musicId;
        var board = Open<MainGameView>(ViewNames.Game);
        RunUntil(() => board.level_use_clip is not null);
        return board;
    }

    /// <summary>Opens the board on the selected song with another chart, and with a tone that lasts as long as that.</summary>
    public MainGameView OpenChart(string chart)
    {
        const int lowSampleRate = 4000;
        var id = Manager.SelectedMusic;
        ReplaceChart(id, chart);
        var board = OpenSong(id);
        var seconds = Rhythm.ToSeconds(Sliders.rhythms![^1].time - Rhythm.Lead) + ChartOutro;
        board.SetClip(TestSounds.Tone(seconds, name: id, frequency: lowSampleRate));
        return board;
    }

    /// <summary>Makes the loader deliver another text as a song's chart.</summary>
    public void ReplaceChart(string musicId, string chart)
    {
        var file = Path.Combine(DataFolder, $"{musicId}.json");
        File.WriteAllText(file, chart);
        Manager.musicCenter.MusicJsonLoader.Release(musicId);
        Assets.RegisterFile(Manager.musicCenter._jsonInfos[musicId].LocalPath, file);
    }

    /// <summary>Starts the song on the board, as the pre-song overlay's start tile does.</summary>
    public void StartPlay()
    {
        if (!Board.OnPlaying(SliderManager.FromStart))
            throw new InvalidOperationException("The song is not ready.");
        Sliders.missStatus = MissStatus.Playing;
    }

    /// <summary>Runs until the lowest waiting tile is no more than a distance above the judgement line, and answers it.</summary>
    public Tile RunUntilTileIsDue(float distance = 0)
    {
        RunUntil(() => Lowest()?.DistanceToLine <= distance);
        return Lowest()!;

        Tile? Lowest() => Tiles.Where(tile => !tile.clicked && tile.calculatePos > 0).MinBy(tile => tile.pos.Y);
    }

    /// <summary>Puts a finger on a tile's reference point, and leaves it there.</summary>
    public void Press(Tile tile, int id = Finger) => Press(tile.CenterAt(tile.rt.WorldPosition.Y), id);

    public void Tap(Tile tile)
    {
        Press(tile);
        Release();
    }

    /// <summary>
    /// Runs until the board has made way for the result, won or lost: for at most the song's length and
    /// <paramref name="secondsBeyond"/>, which leave room for a lead-in, a revive and the song's last words.
    /// </summary>
    public void RunUntilSongIsOver(double secondsBeyond = 180) =>
        RunUntil(() => !IsOpen(ViewNames.Game), (Board.level_use_clip?.Length ?? 0) + secondsBeyond);
}
