using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>What a song's row and a new song's card share: the cover, the names, the difficulty and the way into play.</summary>
public abstract class SongCell : UIComponent
{
    private const string DefaultCover = "歌曲列表/DefaultCover";

    public required RawImage albumIcon;
    public required Label musicName;
    public required Label singerName;
    public required SetTextStr difficulty;
    public required Graphic difficultyBg;

    /// <summary>None until the cell is first bound.</summary>
    public MusicInfo MusicInfo { get; private set; } = null!;

    public Node RectTransform => Node;

    /// <summary>The song's cover; none while the default one stands in for it.</summary>
    public Picture? tex
    {
        get;
        private set => albumIcon.Picture = (field = value) ?? Assets.Resource<Picture>(DefaultCover);
    }

    /// <summary>Ignores the cover of a song that the cell showed before.</summary>
    public void SetCover(Picture texture)
    {
        if (!IsDestroyed && texture.Name == MusicInfo.musicId)
            tex = texture;
    }

    /// <summary>Only the cover comes later: a slow one must not leave another song's name beside this one's buttons.</summary>
    protected void ShowSong(MusicInfo song)
    {
        MusicInfo = song;
        (musicName.Text, singerName.Text) = (song.musicName, song.singerName);
        SongMarks.ShowDifficulty(difficulty, difficultyBg, song.ex_level);

        var catalogue = GameManager.Instance.musicCenter;
        tex = null;
        catalogue.CoverLoader.LoadTextureAsync(catalogue._covers[song.musicId], SetCover).Forget();
    }

    /// <param name="source">Where the play came from, for analytics.</param>
    protected void StartSong(string source)
    {
        GameManager.Instance.SelectedMusic = MusicInfo.musicId;
        GameManager.Instance.pvpMode = false;
        ViewManager.OpenView(ViewNames.LoadingGame, new LoadingGameInfo(source, [ViewNames.Navigation]));
    }
}
