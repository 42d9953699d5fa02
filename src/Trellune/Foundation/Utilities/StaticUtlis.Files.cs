namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    /// <summary>Appends to a file, creating it and its folder when missing. Fails with the file system's error.</summary>
    public static Task WriteByteToFile(string fileName, byte[] bytes) =>
        Background.Run(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(fileName))!);
            File.AppendAllBytes(fileName, bytes);
        });

    public static Task<bool> CopyFileToAsync(string from, string to, bool overWrite = true) =>
        Background.Run(() =>
        {
            if (overWrite || !File.Exists(to))
                File.Copy(from, to, overwrite: true);
            return true;
        });
}
