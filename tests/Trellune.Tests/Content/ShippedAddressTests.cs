/*
 * Searches the shipped JSON files for web addresses.
 */
using System.Text.RegularExpressions;

namespace Trellune.Tests;

public sealed class ShippedAddressTests
{
    [Fact]
    public void No_setting_catalogue_or_table_names_a_server()
    {
        var files = Directory.GetFiles(Repository.Content, "*.json", SearchOption.AllDirectories);

        // Guards against a search that finds no files and so passes without checking anything.
        Assert.Contains(Path.Combine(Repository.Content, "settings.json"), files);
        // The optional backslash also catches addresses whose slashes are escaped, as JSON allows.
        Assert.DoesNotContain(files, file => Regex.IsMatch(File.ReadAllText(file), @"https?:\\?/"));
    }
}
