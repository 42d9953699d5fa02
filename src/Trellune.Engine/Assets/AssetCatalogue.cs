/*
 * Keeps the list of addresses and the pictures and sprites that are used by file name. The
 * constructor fills the list from the JSON files in the addresses folder; Add puts in what is
 * registered later. SpriteOf and Warm both get their pictures through PictureOf, so a picture
 * warmed in the background is the one a later sprite uses. These stay for the run, apart from the
 * counted loads, and are replaced only once destroyed.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Trellune.Engine;

/// <summary>What stands behind <see cref="Assets"/>: the addresses, and the pictures that templates use by file.</summary>
internal sealed partial class AssetCatalogue
{
    private readonly string contentFolder = World.Current.Options.ContentFolder;
    private readonly Dictionary<string, AssetEntry> entries = [];
    /// <summary>
    /// Concurrent because Warm fills it from a background task while sprites are asked for. Keys
    /// are paths from the content folder with forward slashes.
    /// </summary>
    private readonly ConcurrentDictionary<string, Picture> pictures = [];
    private readonly Dictionary<(string File, SliceBorder Border), Sprite> sprites = [];

    public AssetCatalogue()
    {
        var folder = Path.Combine(contentFolder, "addresses");
        if (!Directory.Exists(folder))
            return;
        // Sorted by ordinal, so that the files are read in the same order whatever the file system
        // or culture.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var entry in ReadList(file))
            {
                // JSON can leave null in properties declared non-null, and the array can hold null
                // itself; the pattern catches both. Templates, which have no file, can't be listed
                // this way.
                if (entry is not { Address: not null, File: not null, Labels: not null })
                    throw new StartupException($"An entry of {Path.GetFileName(file)} lacks its address or file.");
                if (!entries.TryAdd(entry.Address, entry))
                    throw new StartupException(
                        $"The address \"{entry.Address}\" in {Path.GetFileName(file)} is listed twice."
                    );
            }
        }
    }

    /// <summary>
    /// Replaces an entry of the same address, where the constructor refuses a second one.
    /// </summary>
    public void Add(AssetEntry entry) => entries[entry.Address] = entry;

    public AssetEntry? Find(string? address) => address is null ? null : entries.GetValueOrDefault(address);

    public List<string> AddressesIn(string folder)
    {
        // The closing slash keeps neighbours out: "icons" and "icons/" both find "icons/coin" but
        // not "icons2/coin". Deeper folders count too.
        var prefix = folder.TrimEnd('/') + "/";
        return [.. entries.Keys.Where(address => address.StartsWith(prefix, StringComparison.Ordinal))];
    }

    public Sprite SpriteOf(string file, SliceBorder border)
    {
        // Each border has a sprite of its own, but they share the file's picture.
        if (sprites.TryGetValue((file, border), out var sprite) && !sprite.IsDestroyed)
            return sprite;
        var picture = RequirePicture(file);
        Renderer.Current.Warm(picture);
        return sprites[(file, border)] = new Sprite(picture, border);
    }

    public void Warm(Func<string, bool> isWanted)
    {
        if (Renderer.Current.DisplayScale is not { } scale)
            return;
        // Fetched before the task starts, so that the background thread doesn't go through the
        // current renderer.
        var memory = Renderer.Current.Memory;
        Task.Run(() =>
            {
                // Turned into the form that SpriteOf is given, as "icons\coin.svg" into
                // "icons/coin.svg"; otherwise the same file would be kept under two keys.
                var files = Directory
                    .EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
                    .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'));
                foreach (var file in files.Where(AssetEntry.IsPicture).Where(isWanted))
                {
                    var picture = PictureOf(file);
                    memory.Warmed(picture);
                    picture.Prepare(scale);
                }
            })
            .Forget();
    }

    /// <summary>Safe on any thread.</summary>
    private Picture PictureOf(string file)
    {
        // Two threads that ask for a new file at once may both open it, but both get the picture
        // that was stored.
        return pictures.AddOrUpdate(file, _ => Open(), (_, known) => known.IsDestroyed ? Open() : known);

        Picture Open() => Picture.FromFile(Path.Combine(contentFolder, file));
    }

    private static AssetEntry[] ReadList(string file)
    {
        try
        {
            // A file holding just "null" parses without error, so it is made to fail like broken
            // JSON.
            return JsonSerializer.Deserialize<AssetEntry[]>(File.ReadAllBytes(file), JsonSerializerOptions.Web)
                ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            throw StartupException.DamagedContent($"addresses/{Path.GetFileName(file)}", error);
        }
    }

    private Picture RequirePicture(string file)
    {
        try
        {
            return PictureOf(file);
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            throw StartupException.DamagedContent(file, error);
        }
    }
}
