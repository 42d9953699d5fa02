namespace Trellune.ContentTool;

/// <summary>Reads the line-based sources of the music.</summary>
internal static class SourceText
{
    /// <summary>A <see cref="FormatException"/> of the reader is reported with file and line.</summary>
    public static void ForEachLine(string file, Action<string> read)
    {
        if (!File.Exists(file))
            throw new ContentException($"{file}: no such file");
        foreach (var (index, line) in File.ReadLines(file).Index())
            At(file, index + 1, () => read(line));
    }

    public static void At(string file, int line, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            throw new ContentException(file, line, error.Message);
        }
    }

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
