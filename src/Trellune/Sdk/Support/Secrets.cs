using System.Text.RegularExpressions;

namespace Trellune.Sdk;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Secrets
{
    private const string SecretName = @"[\w.-]*(?:authorization|cookie|token|secret|password|key)[\w.-]*";

    /// <summary>Blanks the values of secret JSON members, query or form fields, and the login part of addresses.</summary>
    public static string Hide(string text)
    {
        text = JsonMember().Replace(text, "$1\"***\"");
        text = Field().Replace(text, "$1***");
        return AddressLogin().Replace(text, "***@");
    }

    [GeneratedRegex($"""("{SecretName}"\s*:\s*)(?:"(?:[^"\\]|\\.)*"|\[[^\]]*\]|[\w.+-]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    [GeneratedRegex($"""(\b{SecretName}=)[^&\s"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Field();

    [GeneratedRegex(@"(?<=://)[^/@\s]+@")]
    private static partial Regex AddressLogin();
}
