namespace Trellune.Tests;

/// <summary>A copy of the shipped content that a test may spoil.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HashSet<string> spoilt = [];

    public ContentCopy() => FilesLike("*").ForEach(Copy);

    public TestOptions Options => new() { ContentFolder = folder.Path };

    /// <summary>Mends what was spoilt before, and spoils the files of a pattern such as "songs/audio/*".</summary>
    public void Spoil(string pattern, string damage)
    {
        spoilt.ToList().ForEach(Copy);
        spoilt.Clear();
        spoilt.UnionWith(FilesLike(pattern));
        Assert.NotEmpty(spoilt);
        foreach (var file in spoilt)
            Damage.Do(damage, folder[file]);
    }

    public void Dispose() => folder.Dispose();

    private static List<string> FilesLike(string pattern) =>
        [
            .. Directory
                .EnumerateFiles(Repository.Content, pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Repository.Content, path)),
        ];

    private void Copy(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[file])!);
        File.Copy(Path.Combine(Repository.Content, file), folder[file], overwrite: true);
    }
}
