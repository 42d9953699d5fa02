namespace Trellune.Testing;

/// <summary>
/// Takes a folder away and leaves a file in its place, as an unplugged drive does, so that nothing can be written in
/// it, not even by an administrator; disposing puts it back.
/// </summary>
public sealed class FolderInTheWay : IDisposable
{
    private readonly string path;
    private readonly string away;

    public FolderInTheWay(string path)
    {
        this.path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        away = this.path + ".away";
        Directory.Move(this.path, away);
        File.WriteAllText(this.path, "");
    }

    public void Dispose()
    {
        if (!File.Exists(path))
            return;
        File.Delete(path);
        Directory.Move(away, path);
    }
}
