using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>Loads songs' chart texts, and keeps them for the run.</summary>
public sealed class MusicJsonLoader : SongLoader<string>
{
    public IReadOnlyDictionary<string, string> Jsons => Items;

    public bool HasJson(string id) => Held(id) is not null;

    public string? GetJson(string id) => Held(id);

    /// <param name="fail">Runs when a download that this call started fails.</param>
    public async Task LoadJsonAsync(MusicJsonInfo info, Action<string>? success, Action? fail = null)
    {
        if (await Load(info, fail) is { } text)
            success?.Invoke(text);
    }

    private protected override async Task Fetch(string address, Action<string, byte[]> decoded)
    {
        using var download = new Download { MostBytes = MusicCenter.SongSettings.Current.LargestDownloadBytes };
        await NetLoader.LoadAsyncFromLoader(
            address,
            download,
            received =>
            {
                var text = received.Text;
                if (IsChart(text))
                    decoded(text, received.Data);
            },
            null
        );
    }

    private protected override bool IsSound(string packagedItem, SongSource source)
    {
        if (IsChart(packagedItem))
            return true;
        Log.Error($"The asset \"{source.Address}\" is not a chart.");
        return false;
    }

    /// <summary>Whether the board can read it; an error page or a text that was cut short must not be kept.</summary>
    private static bool IsChart(string text)
    {
        try
        {
            new JsonRead().ParseENJsonToObj(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
