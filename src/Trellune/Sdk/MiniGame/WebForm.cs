using System.Net;

namespace Trellune.Sdk;

/// <summary>The fields of a form or a query, in the order they were set. A field without a value is sent empty.</summary>
public sealed class WebForm : OrderedDictionary<string, object?>
{
    /// <summary>Leaves out an empty text and a zero.</summary>
    public void AddIfSet(string name, object? value)
    {
        if (value is not (null or "" or 0))
            Add(name, value);
    }

    public string Encode() => string.Join('&', this.Select(field => $"{Escape(field.Key)}={Escape(field.Value)}"));

    private static string Escape(object? value) => WebUtility.UrlEncode(Extension.TextOf(value));
}
