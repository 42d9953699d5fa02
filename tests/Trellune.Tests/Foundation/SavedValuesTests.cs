/*
 * Checks how saved values are encrypted, read back and deleted, and how ConfigCenter keeps the
 * player's switches on top of them. Tests write through SdkHelper, EncryptedPrefs or PlainPrefs
 * and look at the raw entries through Preferences.Current, so both the public result and the
 * stored text are pinned down. A disposable TestWorld holds the store, and its Restart stands
 * between writing and reading where a value has to outlive the session.
 */
using Trellune.Foundation;

namespace Trellune.Tests;

public sealed class SavedValuesTests
{
    /// <summary>
    /// Has 32 ASCII characters, which make the 32 bytes that an AES-256 key needs.
    /// </summary>
    private const string Key = "0123456789abcdefghijklmnopqrstuv";

    // The expected texts come from: printf %s TEXT | openssl enc -aes-256-ecb -K KEY_IN_HEX -base64 -A
    [Theory]
    [InlineData("coinNum", 1, "ENC-VWafU2D2G1HaLkJCPpxLRA==", "162Gy9HyqA3SuNJJcE6EdQQ==")]
    [InlineData("play_num", -2, "ENC-G9L8lnGufua4n914+ks2Yg==", "19AEHp03GdiAV07WjliGisg==")]
    [InlineData("addRate", 1.5f, "ENC-oGbKPavgtBr8DOd3PBUlhA==", "0f3o2YiRjATyXa23aXCSX0Q==")]
    [InlineData(
        "userName",
        "玩家 Player-1234",
        "ENC-KCFjA82Jrc7begTO2Lo8AQ==",
        "2TcH6pRJZNRWqLZFJuuxTt9VObsFID8IB/nMOBCd2tF8="
    )]
    [InlineData("键", "", "ENC-OmgX4YTGb4TFV0QVz6NcBg==", "2zKGJcn0+JLNUCgiokKlCUw==")]
    public void The_stored_form_is_what_any_AES_tool_gives(string key, object value, string storedKey, string stored)
    {
        using var world = WithKey(Key);

        // The stored text starts with a digit for the type, 1 for int, 0 for float and 2 for
        // string, followed by the Base64 of the encrypted value.
        if (value is int whole)
            SdkHelper.SetInt(key, whole);
        else if (value is float real)
            EncryptedPrefs.SetFloat(key, real);
        else
            SdkHelper.SetString(key, (string)value);
        world.Restart();

        Assert.Equal(stored, Preferences.Current.GetString(storedKey));
        // The fallbacks differ from the saved values, so a lost entry can't pass; "default" also
        // tells a saved empty string from a missing one. The cast to object keeps the switch from
        // needing a common type for int, float and string.
        Assert.Equal(
            value,
            value switch
            {
                int => SdkHelper.GetInt(key, 99),
                float => EncryptedPrefs.GetFloat(key, 99),
                _ => (object)SdkHelper.GetString(key, "default"),
            }
        );
    }

    /// <summary>
    /// The rows break at different depths: nothing after the type digit, text that is not Base64,
    /// three bytes that fill no AES block, and then whole 16-byte blocks.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1not base64")]
    [InlineData("1AAAA")]
    [InlineData("1AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("2oVEd0c0Hk9uJWlmwN0BJwA==")]
    [InlineData("2oiwvuL4GJy4pKcqWtpSxqQ==")]
    public void An_unreadable_value_gives_the_default_and_one_log_line_without_its_content(string stored)
    {
        using var world = WithKey(Key);
        Preferences.Current.SetString("ENC-VWafU2D2G1HaLkJCPpxLRA==", stored);

        Assert.Equal((7, 8), (SdkHelper.GetInt("coinNum", 7), SdkHelper.GetInt("coinNum", 8)));
        // Two reads with different defaults were made above, yet the list holds one line, so the
        // second read must not log again.
        Assert.Equal(["The saved value \"coinNum\" can't be read; its default is used."], world.Errors);
    }

    /// <summary>
    /// The last two keys do have 32 characters, but one ends in a non-ASCII letter and the other in
    /// a tab, so a check of the length alone would let them through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("too short")]
    [InlineData("0123456789abcdefghijklmnopqrstué")]
    [InlineData("0123456789abcdefghijklmnopqrstu\t")]
    public void A_key_that_is_not_32_printable_characters_stops_the_start(string? key)
    {
        using var world = WithKey(key);

        Assert.Contains("storage.cipherKey", Assert.Throws<StartupException>(EncryptedPrefs.Open).Message);
    }

    [Fact]
    public void A_key_is_found_and_deleted_in_both_its_forms()
    {
        using var world = new TestWorld();
        PlainPrefs.SetBool("plain", false);
        SdkHelper.SetBool("hidden", true);

        Assert.True(SdkHelper.HasKey("plain") && SdkHelper.HasKey("hidden"));
        Assert.Equal(1, SdkHelper.GetInt("hidden", 0));

        SdkHelper.DeleteKey("plain");
        SdkHelper.DeleteKey("hidden");
        Assert.False(SdkHelper.HasKey("plain") || SdkHelper.HasKey("hidden"));
    }

    [Fact]
    public void Settings_start_switched_on_and_are_stored_under_their_fixed_keys()
    {
        using var world = new TestWorld();
        var config = new ConfigCenter();
        Assert.True(config is { IsMusic: true, IsNewPlayer: true, PlayNum: 0 });
        Assert.True(config is { IsEffect: true, IsScreenVibration: true, IsHitEffict: true });

        config.IsMusic = config.IsNewPlayer = config.IsEffect = config.IsScreenVibration = config.IsHitEffict = false;
        config.PlayNum = 3;
        // Writes past the ConfigCenter: the live object goes on answering 3, and only the one
        // built after the restart reads 9.
        SdkHelper.SetInt("play_num", 9);
        Assert.Equal(3, config.PlayNum);
        world.Restart();

        Assert.True(new ConfigCenter() is { IsMusic: false, IsNewPlayer: false, IsEffect: false, PlayNum: 9 });
        // The fallback of -1 proves that a 0 was really stored. These two keys are read through
        // SdkHelper, the three below straight from Preferences under their plain names.
        Assert.All(["isMusic", "isNewPlayer"], key => Assert.Equal(0, SdkHelper.GetInt(key, -1)));
        Assert.All(
            ["isEffect", "isScreenVibration", "isHitEffict"],
            key => Assert.Equal(0, Preferences.Current.GetInt(key, -1))
        );
    }

    private static TestWorld WithKey(string? key) =>
        new(new TestOptions { EditSettings = settings => settings["storage"]!["cipherKey"] = key });
}
