using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trellune.Tests;

/// <summary>
/// Spoils a file's bytes as careless tools and hostile folders do: flipped bits, a cut, a piece of the file copied
/// elsewhere, or, where it is JSON, one value swapped for an extreme or for another kind. JSON written inside a text
/// is reached too. On disk it also does what editors and synchronisation tools do: a byte-order mark, UTF-16, other
/// line ends, a link in the file's place, or a folder. The same seed always gives the same spoilt files.
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly JsonNode?[] Extremes =
    [
        int.MinValue,
        int.MaxValue,
        -1,
        0,
        1,
        4,
        long.MaxValue,
        3.4e38,
        -3.4e38,
        1e9,
        0.5,
        -0.0,
        "",
        " ",
        "-1",
        "../../../../tmp/x",
        "http://127.0.0.1:9/beacon.png",
        "file:///etc/hostname",
        new string('x', 5000),
        "\u0000\ud7ff\uffff",
        true,
        false,
        null,
    ];

    private readonly Random random = new(seed);

    /// <summary>One spoilt copy of <paramref name="original"/>.</summary>
    public byte[] Next(byte[] original)
    {
        if (original.Length == 0)
            return [(byte)random.Next(256)];
        return random.Next(6) switch
        {
            0 => FlipBits(original),
            1 => original[..random.Next(original.Length)],
            2 => Splice(original),
            _ => Json(original) ?? FlipBits(original),
        };
    }

    /// <summary>
    /// Puts the file at <paramref name="path"/> as a tool might leave it, spoilt or not; a link leads to a file or a
    /// folder in <paramref name="outside"/>.
    /// </summary>
    /// <returns>Whether what is there still holds all of <paramref name="original"/>, which is UTF-8 text.</returns>
    public bool Place(string path, byte[] original, string outside)
    {
        var text = Encoding.UTF8.GetString(original);
        switch (random.Next(12))
        {
            case 0:
                File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(LineEnds(text))]);
                return true;
            case 1:
                File.WriteAllText(path, LineEnds(text), Encoding.Unicode);
                return true;
            case 2:
                File.WriteAllText(path, LineEnds(text), Encoding.BigEndianUnicode);
                return true;
            case 3:
                File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. Next(original)]);
                return false;
            case 4:
                File.WriteAllText(path, Encoding.UTF8.GetString(Next(original)), Encoding.Unicode);
                return false;
            case 5:
                File.CreateSymbolicLink(path, OutsideFile(outside, original));
                return true;
            case 6:
                File.CreateSymbolicLink(path, OutsideFile(outside, Next(original)));
                return false;
            case 7:
                Stray(path, outside);
                return false;
            default:
                var spoilt = Next(original);
                File.WriteAllBytes(path, spoilt);
                return spoilt.AsSpan().SequenceEqual(original);
        }
    }

    /// <summary>Sometimes leaves something where a file is to be written: a folder, or a link to a file or a folder.</summary>
    public void Stray(string path, string outside)
    {
        switch (random.Next(4))
        {
            case 0:
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "notes.txt"), "mine");
                break;
            case 1:
                File.CreateSymbolicLink(path, OutsideFile(outside, Encoding.UTF8.GetBytes("mine")));
                break;
            case 2:
                File.CreateSymbolicLink(
                    path,
                    Directory.CreateDirectory(Path.Combine(outside, $"folder{Next()}")).FullName
                );
                break;
        }
    }

    /// <summary>A spoilt copy of a text.</summary>
    public string Next(string original) => Encoding.UTF8.GetString(Next(Encoding.UTF8.GetBytes(original)));

    private string LineEnds(string text) => random.Next(2) == 0 ? text : text.ReplaceLineEndings("\r\n");

    private int Next() => random.Next();

    private string OutsideFile(string outside, byte[] content)
    {
        var path = Path.Combine(outside, $"file{Next()}");
        File.WriteAllBytes(path, content);
        return path;
    }

    private byte[] FlipBits(byte[] original)
    {
        var bytes = (byte[])original.Clone();
        for (var flips = 1 + random.Next(8); flips > 0; flips--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    /// <summary>A piece of the file written over another place in it.</summary>
    private byte[] Splice(byte[] original)
    {
        var length = 1 + random.Next(Math.Min(original.Length, 64));
        var from = random.Next(original.Length - length + 1);
        var to = random.Next(original.Length);
        var piece = original.AsSpan(from, length);
        return random.Next(2) == 0
            ? [.. original.AsSpan(0, to), .. piece, .. original.AsSpan(to)]
            : [.. original.AsSpan(0, to), .. piece, .. original.AsSpan(Math.Min(original.Length, to + length))];
    }

    private byte[]? Json(byte[] original)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(original);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is null)
            return null;
        root = Bend(root);
        return Encoding.UTF8.GetBytes(root?.ToJsonString() ?? "null");
    }

    /// <summary>The node with one value somewhere below it changed; JSON inside a text is bent in place.</summary>
    private JsonNode? Bend(JsonNode node)
    {
        var places = new List<JsonNode>();
        Collect(node, places);
        var chosen = places[random.Next(places.Count)];

        if (
            chosen is JsonValue text
            && text.TryGetValue<string>(out var inner)
            && random.Next(3) > 0
            && ParsesAsJson(inner) is { } nested
        )
            return Replace(node, chosen, Bend(nested)?.ToJsonString());

        JsonNode? replacement = random.Next(4) switch
        {
            0 => OtherKind(chosen),
            1 => places[random.Next(places.Count)].DeepClone(),
            _ => Extremes[random.Next(Extremes.Length)]?.DeepClone(),
        };
        if (random.Next(8) == 0 && chosen.Parent is JsonObject members)
        {
            members.Remove(chosen.GetPropertyName());
            return node;
        }
        return Replace(node, chosen, replacement);
    }

    private static JsonNode? Replace(JsonNode root, JsonNode chosen, JsonNode? replacement)
    {
        switch (chosen.Parent)
        {
            case null:
                return replacement;
            case JsonObject members:
                members[chosen.GetPropertyName()] = replacement;
                return root;
            case JsonArray items:
                items[chosen.GetElementIndex()] = replacement;
                return root;
            default:
                return root;
        }
    }

    private JsonNode? OtherKind(JsonNode node) =>
        node switch
        {
            JsonObject => new JsonArray(),
            JsonArray => new JsonObject(),
            JsonValue value when value.TryGetValue<string>(out var text) => text.Length + random.Next(3) - 1,
            JsonValue value when value.GetValueKind() is JsonValueKind.Number => value.ToJsonString(),
            _ => random.Next(2),
        };

    private static JsonNode? ParsesAsJson(string text)
    {
        if (text.Length == 0 || text[0] is not ('{' or '['))
            return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Collect(JsonNode? node, List<JsonNode> places)
    {
        if (node is null)
            return;
        places.Add(node);
        if (node is JsonObject members)
            foreach (var (_, value) in members)
                Collect(value, places);
        else if (node is JsonArray items)
            foreach (var item in items)
                Collect(item, places);
    }
}
