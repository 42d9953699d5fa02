using System.Text.RegularExpressions;

namespace Trellune.Sdk;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Secrets
{
    public const string Blank = "***";

    /// <summary>A shorter value would be found in the midst of harmless words.</summary>
    private const int ShortestSought = 4;

    private const string SecretName = @"[\w.-]*(?:authorization|cookie|token|secret|password|signature|key)[\w.-]*";

    /// <summary>Blanks the values of secret JSON members, query or form fields, and the login part of addresses.</summary>
    /// <param name="known">Values that are blanked wherever they stand, also inside a JSON string.</param>
    public static string Hide(string text, params ReadOnlySpan<string?> known)
    {
        foreach (var secret in known)
            if (secret is { Length: >= ShortestSought })
                text = text.Replace(secret, Blank).Replace(VelJson.ToJson(secret)[1..^1], Blank);

        text = JsonMember().Replace(text, "$1\"***\"");
        text = NestedJsonMember().Replace(text, "$1***");
        text = Field().Replace(text, "$1***");
        return AddressLogin().Replace(text, "***@");
    }

    [GeneratedRegex(
        $"""("{SecretName}"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|\[[^\]]*\]|(?!(?:true|false|null)\b)[\w.+-]+)""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex JsonMember();

    /// <summary>A text member of JSON that travels inside a JSON string, where every quote and backslash is escaped.</summary>
    [GeneratedRegex($"""(\\"{SecretName}\\"\s*:\s*\\")(?:\\\\\\?.|\\[^"]|[^"\\])*""", RegexOptions.IgnoreCase)]
    private static partial Regex NestedJsonMember();

    [GeneratedRegex($"""(\b{SecretName}=)[^&\s"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Field();

    [GeneratedRegex(@"(?<=://)[^/@\s]+@")]
    private static partial Regex AddressLogin();
}
