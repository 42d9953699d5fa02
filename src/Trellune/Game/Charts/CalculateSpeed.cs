using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>A developer's aid: logs a line for each of many charts, with its board speed and its smallest gap.</summary>
public sealed class CalculateSpeed : PersistentSingleton<CalculateSpeed>
{
    private readonly Dictionary<string, AssetHandle<string>> _localState = [];

    public List<Rhythm> rhythms = [];
    public string musicId = "";

    /// <summary>The smallest gap between two notes, in seconds.</summary>
    public float minTime;

    /// <summary>Canvas units per second.</summary>
    public float min_speed;

    /// <summary>The report so far.</summary>
    public string str = "";

    public static float minTimeCount(IReadOnlyList<Rhythm> rhythms) => GameManager.minTimeCount(rhythms);

    /// <summary>Reports songs of the catalogue. One whose chart doesn't load gets no line.</summary>
    public async Task Calculate(IEnumerable<MusicInfo> songs)
    {
        var catalogue = GameManager.Instance.musicCenter;
        foreach (var song in songs)
        {
            musicId = song.musicId;
            await catalogue.MusicJsonLoader.LoadJsonAsync(catalogue._jsonInfos[musicId], Report);
        }
        Log.Info(str);
    }

    /// <summary>Reports packaged charts. One that doesn't load gets no line.</summary>
    public async Task Calculate(IEnumerable<TableLocalMusicJson> charts)
    {
        foreach (var chart in charts)
        {
            musicId = chart.Name[..MusicInfo.IdLength];
            Log.Info(musicId);
            if (await (_localState[musicId] = Assets.LoadAsync<string>(chart.LoadPath)) is { } json)
                Report(json);
        }
        Log.Info(str);
    }

    public void setJson(string json)
    {
        var reader = new JsonRead();
        reader.ParseENJsonToObj(json);
        rhythms = reader.rhythms;
        minTime = Rhythm.ToSeconds(minTimeCount(rhythms));
        min_speed = BoardSetup.For(rhythms, BoardSize.Of(GameManager.Instance)).Speed;
    }

    private void Report(string json)
    {
        setJson(json);
        str += FormattableString.Invariant($"{musicId}    {min_speed}  {minTime * 1000}\n");
    }
}
