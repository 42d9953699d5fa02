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
        List<Studio> studios =
        [
            .. Enum.GetValues<EnumLanguageType>().Select(language => new Studio { Language = language }),
            new()
            {
                Language = EnumLanguageType.Chinese,
                Channel = "Tav",
                Tall = true,
            },
            new() { Language = EnumLanguageType.German, Channel = "Tav" },
            new() { Language = EnumLanguageType.Russian, Tall = true },
        ];

        studios.ForEach(Studio.Series[series].Take);

        var blemishes = studios.SelectMany(studio => studio.Blemishes).Distinct().ToList();
        Assert.True(blemishes.Count == 0, string.Join('\n', blemishes));
    }

    [Theory]
    [InlineData("no such key", 1000, "there is no text")]
    [InlineData("NetworkError", 200, "overflows")]
    public void The_check_sees_a_raw_key_and_an_overflow(string key, float width, string blemish)
    {
        using var game = TestGame.Bare();
        var node = game.Root.AddChild();
        node.Size = new Vector2(width, 60);
        node.Add<Label>();
        node.Add(new SetTextStr(key));

        Assert.Contains(blemish, Assert.Single(game.Blemishes()));
    }
}
