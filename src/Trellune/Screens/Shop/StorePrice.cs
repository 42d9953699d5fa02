using System.Globalization;
using System.Text.RegularExpressions;

namespace Trellune.Screens;

/// <summary>Reads a store's localised price text: "$4.99", "4,99 €", "¥1,200", "1.234,56 kr".</summary>
public static partial class StorePrice
{
    /// <summary>The number that the price was before its discount, with the store's decimal mark.</summary>
    /// <param name="share">The price's share of the undiscounted one.</param>
    /// <returns>None when the text holds no number.</returns>
    public static string? Undiscounted(string priceText, float share)
    {
        var match = Number().Match(priceText);
        var whole = string.Concat(match.Groups["whole"].Value.Where(char.IsAsciiDigit));
        var digits = $"{whole}.{match.Groups["fraction"].Value}";
        if (!decimal.TryParse(digits, CultureInfo.InvariantCulture, out var amount))
            return null;

        var mark = match.Groups["mark"];
        var original = Math.Round(amount / (decimal)share, mark.Success ? 2 : 0);
        return original.ToString(mark.Success ? "0.00" : "0", CultureInfo.InvariantCulture).Replace(".", mark.Value);
    }

    /// <summary>A mark before three digits groups thousands; before one or two it starts the decimals.</summary>
    [GeneratedRegex(@"(?<whole>[0-9]+(?:[.,'\s][0-9]{3})*)(?:(?<mark>[.,])(?<fraction>[0-9]{1,2}))?")]
    private static partial Regex Number();
}
