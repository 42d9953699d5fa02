using System.Text;
using System.Text.Json.Nodes;

namespace Trellune.Tests;

/// <summary>The ways in which the tests spoil a file.</summary>
public static class Damage
{
    public const string Missing = "missing";
    public const string Empty = "empty";
    public const string CutShort = "cut short";

    /// <summary>Every number becomes a text and every text a number.</summary>
    public const string WrongTypes = "wrong types";

    public static readonly string[] OfAnyFile = [Missing, Empty, CutShort, "rubbish"];
    public static readonly string[] OfJson = [.. OfAnyFile, WrongTypes, "null", "{}", "[]", "[null]", "[{}]"];

    /// <param name="damage">One of the named kinds, or else the file's new text.</param>
    public static void Do(string damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        if (damage == Missing)
            return;
        File.WriteAllBytes(
            path,
            damage switch
            {
                Empty => [],
                CutShort => bytes[..(bytes.Length / 2)],
                WrongTypes => Encoding.UTF8.GetBytes(SwapTypes(JsonNode.Parse(bytes))!.ToJsonString()),
                _ => Encoding.UTF8.GetBytes(damage),
            }
        );
    }

    private static JsonNode? SwapTypes(JsonNode? node) =>
        node switch
        {
            JsonObject members => new JsonObject(
                members.Select(each => KeyValuePair.Create(each.Key, SwapTypes(each.Value)))
            ),
            JsonArray items => new JsonArray([.. items.Select(SwapTypes)]),
            JsonValue value when value.TryGetValue<string>(out _) => 7,
            _ => "seven",
        };
}
