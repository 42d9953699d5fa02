/*
 * Text serializes each item separately and joins the lines itself; Write saves that text to a
 * file, making its folder first.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trellune.ContentTool;

/// <summary>Writes a JSON array with one element to a line, so that its changes read well.</summary>
internal static class JsonList
{
    /// <summary>
    /// The web defaults use camel case, so Address becomes address; the relaxed encoder leaves
    /// letters such as 歌 readable, and null properties are left out.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static void Write<T>(string file, IEnumerable<T> items)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Text(items));
    }

    public static string Text<T>(IEnumerable<T> items)
    {
        var lines = items.Select(item => "  " + JsonSerializer.Serialize(item, Options));
        return $"[\n{string.Join(",\n", lines)}\n]\n";
    }
}
