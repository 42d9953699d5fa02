/*
 * Checks that the device id lasts across restarts of a world as long as its stored form is valid,
 * and how cultures map to language names and countries.
 */
using System.Globalization;

namespace Trellune.Tests;

public sealed class DeviceTests
{
    [Fact]
    public void The_id_is_kept_across_runs_and_a_malformed_one_is_replaced()
    {
        using var world = new TestWorld();
        var id = Device.Id;

        world.Restart();
        Assert.Equal(id, Device.Id);

        File.WriteAllText(Path.Combine(world.DataFolder, "device-id.txt"), "../elsewhere");
        world.Restart();
        Assert.Matches("^[0-9a-f]{32}$", Device.Id);
        Assert.NotEqual(id, Device.Id);
    }

    /// <summary>
    /// The region 419 stands for Latin America and is no country, so it gives none. Chinese is told
    /// apart as simplified or traditional even where the locale names no script.
    /// </summary>
    [Theory]
    [InlineData("", "English", "")]
    [InlineData("de", "German", "")]
    [InlineData("pt-BR", "Portuguese", "BR")]
    [InlineData("es-419", "Spanish", "")]
    [InlineData("zh-CN", "ChineseSimplified", "CN")]
    [InlineData("zh-TW", "ChineseTraditional", "TW")]
    [InlineData("zh-Hant-HK", "ChineseTraditional", "HK")]
    public void A_locale_gives_a_language_name_and_a_country(string locale, string language, string country)
    {
        var culture = CultureInfo.GetCultureInfo(locale);

        Assert.Equal((language, country), (SystemLocale.LanguageName(culture), SystemLocale.Country(culture)));
    }
}
