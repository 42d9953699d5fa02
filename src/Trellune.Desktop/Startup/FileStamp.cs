namespace Trellune.Desktop;

/// <summary>
/// Tells one file at a path from another that took its place, without opening it: a file made later has other times.
/// <see cref="None"/> stands for no file.
/// </summary>
internal readonly record struct FileStamp(DateTime Created, DateTime Written)
{
    public static readonly FileStamp None = default;

    /// <summary>Reads the file's times; a missing file has none, and no error is raised for it.</summary>
    public static FileStamp Of(string path) =>
        File.Exists(path) ? new(File.GetCreationTimeUtc(path), File.GetLastWriteTimeUtc(path)) : None;
}
