namespace Trellune.Engine;

/// <summary>Writes a file so that a crash or a full disk leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces the file, creating its folder when needed. The temporary file is always made new, so a link or a
    /// folder that stands in its place is never written through; a folder in the file's place is set aside.
    /// </summary>
    /// <param name="backupPath">Where the content being replaced is kept, if anywhere; a copy that can't be made is left out.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // A fixed name, so that what a killed process left behind is reused and does not pile up.
        var temporary = path + ".tmp";
        try
        {
            Clear(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (IsFolder(path))
                SetAside(path);
            if (backupPath is null || !File.Exists(path) || !Replace(temporary, path, backupPath))
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Moves a damaged file, or anything else in a file's place, out of the way without losing it.</summary>
    /// <returns>Its new name, beside the old one.</returns>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null; number++)
            aside = $"{path}.damaged{number}";

        // A link to a folder moves as a folder does: as the link itself.
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>A folder itself, not a link to one.</summary>
    public static bool IsFolder(string path) => Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;

    /// <summary>Replaces the file and keeps the old one as the backup; false, with nothing changed, when it can't.</summary>
    private static bool Replace(string temporary, string path, string backupPath)
    {
        try
        {
            if (IsFolder(backupPath))
                SetAside(backupPath);
            File.Replace(temporary, path, backupPath);
            return true;
        }
        catch (Exception error) when (error.IsFileError() && File.Exists(temporary))
        {
            // The new save matters more than a copy of the old one.
            return false;
        }
    }

    /// <summary>Takes away a file or a link, or sets a folder aside, so that the name is free.</summary>
    private static void Clear(string path)
    {
        if (IsFolder(path))
            SetAside(path);
        else
            File.Delete(path);
    }

    private static void Discard(string temporary)
    {
        try
        {
            if (!IsFolder(temporary))
                File.Delete(temporary);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The caller is about to hear of the first failure, which is the one that matters.
        }
    }
}
