using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// The song that a returning player starts on. A download is tried until it arrives; a packaged file, or one of the
// content, that fails would fail again, so the default song takes that song's place, and another song the default
// song's. Only when no song is left does the screen name the file.
public sealed partial class LoadingView
{
    /// <summary>The files of <see cref="musicId"/> that have arrived.</summary>
    private readonly HashSet<SongSource> delivered = [];

    /// <summary>The songs that have failed to load in this start.</summary>
    private readonly HashSet<string> givenUp = [];
    private string musicId = "";

    private static MusicCenter Songs => Game.musicCenter;

    private async Task LoadSelectedSong()
    {
        var song = musicId = Game.SelectedMusic;
        Log.Info(song);
        CanLoadNextScene -= delivered.Count;
        delivered.Clear();
        if (!Songs._clipInfos.TryGetValue(song, out var audio) || !Songs._jsonInfos.TryGetValue(song, out var chart))
        {
            await GiveUpSong(MusicCenter.SongLibUrl);
            return;
        }

        await Get(audio, "错误原因：error_musicFail", arrived => Songs.ClipLoader.LoadClipAsync(audio, _ => arrived()));
        await Get(
            chart,
            "错误原因：error_JsonFail",
            arrived => Songs.MusicJsonLoader.LoadJsonAsync(chart, _ => arrived())
        );
    }

    /// <summary>Makes one attempt. Later ones run beside the rest of the start-up.</summary>
    private async Task Get(SongSource file, string failure, Func<Action, Task> load)
    {
        var arrived = false;
        if (file.MusicId == musicId)
            await load(() => arrived = true);
        if (file.MusicId != musicId)
            return;

        if (arrived)
        {
            delivered.Add(file);
            CanLoadNextScene++;
            return;
        }
        SdkHelper.DoEventMultiple(StartUpEvent, "view_state", failure, "music_name", musicId);
        if (!file.IsOnServer)
            await GiveUpSong(file.Address);
        else
            Tween.After(GameManager.ReloadDelay, () => Get(file, failure, load).Forget(), Node);
    }

    private async Task GiveUpSong(string faultyAddress)
    {
        givenUp.Add(musicId);
        if (NextToTry() is { } next)
        {
            Game.SelectedMusic = next;
            await LoadSelectedSong();
            return;
        }
        var file = Assets.FileOf(faultyAddress) ?? faultyAddress;
        ERRTIP.Text = string.Format(Game.languageManager.GetValueToKey("StartUpFileError"), file);
        ERRTIP.Node.Parent!.Active = true;
    }

    /// <summary>The default song, else a song that the player owns, else any other; none when all have failed.</summary>
    private string? NextToTry()
    {
        if (!givenUp.Contains(GameManager.DefaultSong))
            return GameManager.DefaultSong;
        return Songs
            .AllSong.Where(id =>
                !givenUp.Contains(id) && Songs._clipInfos.ContainsKey(id) && Songs._jsonInfos.ContainsKey(id)
            )
            .OrderBy(id => Songs.GetMusicInfo(id)?.musicData.IsUnlock != true)
            .FirstOrDefault();
    }
}
