/*
 * Describes one asset and reads it on demand. An entry stands either for a file or, through Build,
 * for a template. Holds judges by the type asked for and the file's extension, without opening
 * anything, so lists can be filtered cheaply; Read checks it again before it makes the asset, and
 * keeps nothing, which leaves sharing to the catalogue.
 */
using System.Text.Json.Serialization;

namespace Trellune.Engine;

/// <summary>One line of the catalogue: a file under the content folder, or a template.</summary>
internal sealed record AssetEntry(string Address)
{
    public string? File { get; init; }
    public string[] Labels { get; init; } = [];

    /// <summary>A sprite's slice border: left, bottom, right, top.</summary>
    public float[]? Border { get; init; }

    /// <summary>
    /// A delegate can't come from JSON; templates are registered in code.
    /// </summary>
    [JsonIgnore]
    public Func<Node>? Build { get; init; }

    /// <summary>What the loaded asset is called: the last step of its address.</summary>
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Takes exactly four numbers; none, or any other count, gives the default border.
    /// </summary>
    public SliceBorder SliceBorder =>
        Border is [var left, var bottom, var right, var top] ? new(left, bottom, right, top) : default;

    /// <summary>
    /// Extensions are compared as written, in lower case.
    /// </summary>
    public static bool IsPicture(string file) =>
        Path.GetExtension(file) is ".svg" or ".png" or ".jpg" or ".jpeg" or ".webp";

    /// <summary>
    /// The whole key must be equal, case included; part of an address doesn't match.
    /// </summary>
    public bool Matches(string key) => Address == key || Labels.Contains(key);

    public bool Holds<T>()
    {
        // Without a file an entry is a template and nothing else; with one it is never a template.
        if (File is null || typeof(T) == typeof(Template))
            return File is null && typeof(T) == typeof(Template);
        if (typeof(T) == typeof(Sprite) || typeof(T) == typeof(Picture))
            return IsPicture(File);
        if (typeof(T) == typeof(AudioClip))
            return Path.GetExtension(File) is ".ogg" or ".mp3" or ".wav";
        // Any file can be had as text or bytes, a picture too. Other types are refused.
        return typeof(T) == typeof(string) || typeof(T) == typeof(byte[]);
    }

    /// <exception cref="InvalidDataException">It is no such asset.</exception>
    public object Read<T>(string contentFolder, AudioMixer? mixer)
    {
        if (!Holds<T>())
            throw new InvalidDataException($"It is no {typeof(T).Name}.");
        if (Build is not null)
            return new Template(Name, Build);
        var path = Path.Combine(contentFolder, File!);
        if (typeof(T) == typeof(string))
            return System.IO.File.ReadAllText(path);
        var bytes = System.IO.File.ReadAllBytes(path);
        if (typeof(T) == typeof(byte[]))
            return bytes;
        // The mixer may be null for other kinds, but a clip can't be decoded without it; the
        // catalogue passes it for clips.
        if (typeof(T) == typeof(AudioClip))
            return mixer!.Decode(Name, bytes);
        // Null becomes an exception that the catalogue catches and reports as a failed load.
        var picture = Picture.FromBytes(bytes, Name) ?? throw new InvalidDataException("The picture is damaged.");
        return typeof(T) == typeof(Sprite) ? new Sprite(picture, SliceBorder) : picture;
    }
}
