namespace Trellune.Engine;

public static class FileErrors
{
    /// <summary>True for what the file system raises: a missing file, a full disk, a lack of permission.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
