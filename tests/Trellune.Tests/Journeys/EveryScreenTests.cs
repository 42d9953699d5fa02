/*
 * Draws each series of screens in the studio under several languages, channels and canvas shapes,
 * and fails with a list of the blemishes found. A second test feeds the blemish check known
 * faults, so that an empty list can be relied on to mean something.
 */
using Trellune.Foundation;
using Trellune.Lab;

namespace Trellune.Tests;

public sealed class EveryScreenTests
{
    public static TheoryData<string> Series => [.. Studio.Series.Keys];

    [Theory]
    [MemberData(nameof(Series))]
    public void Every_text_exists_and_fits_in_every_language_variant_and_canvas(string series)
    {
        var shots = Studio.Series[series];
        // A series without texts looks the same in each language, so English alone is drawn, plus
        // the tall Chinese variant below.
        var languages = shots.ShowsTexts ? Enum.GetValues<EnumLanguageType>() : [EnumLanguageType.English];
        List<Studio> studios =
        [
            .. languages.Select(language => new Studio { Language = language }),
            new()
            {
                Language = EnumLanguageType.Chinese,
                Channel = "Tav",
                Tall = true,
            },
        ];
        if (shots.ShowsTexts)
            studios.Add(new() { Language = EnumLanguageType.German, Channel = "Tav" });

        studios.ForEach(shots.Take);

        // One fault often shows up in several studios; it is listed once.
        var blemishes = studios.SelectMany(studio => studio.Blemishes).Distinct().ToList();
        Assert.True(blemishes.Count == 0, string.Join('\n', blemishes));
    }

    [Theory]
    [InlineData("no such key", 1000, 40, "there is no text")]
    [InlineData("NetworkError", 200, 40, "overflows")]
    [InlineData("OK", 200, 30, "too small")]
    public void The_check_sees_a_blemish(string key, float width, float fontSize, string blemish)
    {
        using var game = TestGame.Bare();
        var node = game.Root.AddChild();
        node.Size = new Vector2(width, 60);
        node.Add(new Label { FontSize = fontSize });
        node.Add(new SetTextStr(key));

        // Single demands that each row has its own fault and no other: the missing key gets a
        // width of 1000 so that it can't overflow as well.
        Assert.Contains(blemish, Assert.Single(game.Blemishes()));
    }
}
