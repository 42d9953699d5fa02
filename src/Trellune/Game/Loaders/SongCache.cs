using System.Security.Cryptography;
using System.Text;

namespace Trellune.Game;

/// <summary>The downloaded files in the data folder. The game plays on when they can't be written or deleted.</summary>
public static class SongCache
{
    /// <summary>Short enough for any file system, even in three-byte characters.</summary>
    private const int LongestName = 80;
    private const int DigestBytes = 16;
    private const string ReservedCharacters = "/\\:*?\"<>|";

    public static string LastPiece(string address) => address[(address.LastIndexOf('/') + 1)..];

    /// <summary>
    /// The file that caches an address. Names come from outside: one that could leave the folder, or that leaves out
    /// the address's query and so could be another download's too, gives way to a digest of the address.
    /// </summary>
    public static string PathOf(string folder, string name, string address)
    {
        if (address.Contains('?') || !IsOrdinary(name))
            name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name + address)), 0, DigestBytes);
        return Path.GetFullPath(Path.Combine(World.Current.Options.DataFolder, folder, name));
    }

    /// <summary>
    /// Whether a cached file is there and lies in the data folder itself. A link in its place, or in place of one of
    /// its folders, could lead to any file of the computer, and is passed over as if there were no file.
    /// </summary>
    internal static bool Holds(string path)
    {
        var data = Path.GetFullPath(World.Current.Options.DataFolder);
        if (!File.Exists(path) || !path.StartsWith(data, StringComparison.Ordinal))
            return false;
        try
        {
            for (var entry = path; entry.Length > data.Length; entry = Path.GetDirectoryName(entry)!)
                if (new FileInfo(entry).LinkTarget is not null)
                    return false;
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }

    /// <summary>The file appears whole or not at all.</summary>
    internal static async Task Write(string path, byte[] bytes)
    {
        try
        {
            await Background.Run(() => AtomicFile.Write(path, bytes));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The download can't be kept in {path}: {error.Message}");
        }
    }

    internal static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The cached file {path} can't be deleted: {error.Message}");
        }
    }

    private static bool IsOrdinary(string name) =>
        name.Length is > 0 and <= LongestName
        && name[0] is not ('.' or ' ')
        && !name.Any(character => char.IsControl(character) || ReservedCharacters.Contains(character));
}
