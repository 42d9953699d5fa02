using Trellune.Game;

namespace Trellune.Screens;

/// <summary>
/// Says, above every screen, that the saved game was damaged or can't be written, or that a picture or a sound is
/// missing. It stays until the player closes it or the trouble is over, and the game goes on beneath it.
/// </summary>
public sealed class FileWarning : Component, IUpdate
{
    /// <summary>A song that can't be played has a message of its own, and a cover has a stand-in.</summary>
    private const string SongFolder = "songs/";

    public required Node panel;
    public required Label message;
    public required Button close;

    private SaveTrouble saveTrouble;
    private string? damagedFile;
    private bool toldOfFile;

    void IUpdate.Update()
    {
        if (GameManager.Instance.languageManager is not { } texts)
            return;

        if (Preferences.Current.Trouble is var trouble && trouble != saveTrouble)
        {
            saveTrouble = trouble;
            panel.Active = trouble != SaveTrouble.None;
            message.Text = panel.Active ? texts.GetValueToKey($"Save{trouble}") : "";
        }
        else if (damagedFile is not null && !toldOfFile && !panel.Active)
        {
            panel.Active = toldOfFile = true;
            message.Text = string.Format(texts.GetValueToKey("StartUpFileError"), damagedFile);
        }
    }

    protected override void OnCreate()
    {
        close.Clicked += () => panel.Active = false;
        Assets.LoadFailed += file =>
        {
            if (!file.StartsWith(SongFolder, StringComparison.Ordinal))
                damagedFile ??= file;
        };
    }
}
