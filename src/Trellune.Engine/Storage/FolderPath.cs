namespace Trellune.Engine;

/// <summary>Keeps a name that comes from outside within its folder.</summary>
public static class FolderPath
{
    /// <summary>The full path of <paramref name="name"/>; none when it leads out of the folder.</summary>
    public static string? Inside(string folder, string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    /// <exception cref="ArgumentException">The name leads out of the folder.</exception>
    public static string Require(string folder, string name) =>
        Inside(folder, name) ?? throw new ArgumentException($"\"{name}\" leads out of its folder.", nameof(name));
}
