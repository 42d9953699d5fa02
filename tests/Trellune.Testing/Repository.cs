/*
 * Climbs from the running program's own folder to the nearest one that holds Trellune.slnx.
 */
namespace Trellune.Testing;

/// <summary>The checkout that this code was built in.</summary>
public static class Repository
{
    /// <summary>
    /// Must stay above Content, whose initializer reads it: static initializers run in textual
    /// order.
    /// </summary>
    public static string Root { get; } = FindRoot();
    public static string Content { get; } = Path.Combine(Root, "content");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Trellune.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("This must run inside the repository.");
    }
}
