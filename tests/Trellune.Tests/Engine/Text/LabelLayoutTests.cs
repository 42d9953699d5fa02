/*
 * Lays out labels in a small test world and checks font choice, line breaks, sizing, truncation,
 * markup and the reuse of shaped text. Add hangs a label on a fresh node of a chosen size. The
 * tests then change the text, the flags or the node's size and read the outcome straight from the
 * label, with no step of the world in between. The expected numbers rest on the default format,
 * which matches a measure at size 40 and takes 50 units a line.
 */
namespace Trellune.Tests;

public sealed class LabelLayoutTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The last row holds a private-use code point, so the flag is shown to go up as well as to
    /// stay down.
    /// </summary>
    [Theory]
    [InlineData("Größe Türkçe ğİ Português", false)]
    [InlineData("Tiếng Việt", false)]
    [InlineData("русский", false)]
    [InlineData("ประเทศไทย", false)]
    [InlineData("简体中文，Mix ไทย\nя", false)]
    [InlineData("Mia 🎧🔥 ☀", false)]
    [InlineData("👩🏽‍🎤 ❤️ 🇫🇷", false)]
    [InlineData("no font has \U0010FFFD", true)]
    public void Every_script_finds_a_font(string text, bool missing)
    {
        Assert.Equal(missing, Add(new Label { Text = text }).HasMissingGlyphs);
        Assert.Equal(missing, Add(new Label { Text = text, Bold = true }).HasMissingGlyphs);
    }

    /// <summary>
    /// A space stays at the end of the line it closes, even where the box has no room for it. The
    /// full stop 。 may not open a line, so it takes 文 down with it although four characters would
    /// fit. The last row keeps a letter and its two combining marks together in a very narrow box.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one two three", "one two thr", "one two |three")]
    [InlineData("a\n\nb", "wide", "a\n|\n|b")]
    [InlineData("oui bravo !", "oui bravo", "oui |bravo !")]
    [InlineData("简体中文歌曲", "简体中文", "简体中文|歌曲")]
    [InlineData("简体中文。歌", "简体中文", "简体中|文。歌")]
    [InlineData("ปลดล็อกเพลงใหม่", "ปลดล็อกเพล", "ปลดล็อก|เพลงใหม่")]
    [InlineData("เล่น\u200Bต่อไป", "เล่นต่อไ", "เล่น\u200B|ต่อไป")]
    [InlineData("e\u0302\u0301e\u0302\u0301", "", "e\u0302\u0301|e\u0302\u0301")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string expected)
    {
        // The spare unit keeps rounding from pushing out text that fits exactly.
        var label = Add(new Label { Text = text }, Fonts.Current.Measure(asWideAs, 40).X + 1);

        // Characters of one line share a Y, and GroupBy keeps the order of first appearance, so
        // the first of each group is where that line starts in the text.
        var starts = label
            .Layout.Characters.ToArray()
            .GroupBy(c => c.Origin.Y)
            .Select(line => line.First().Cluster.TextIndex)
            .ToList();

        // Pairs each start with the next one, and the last with the text's length: starts 0 and 8
        // in "one two three" give "one two " and "three".
        Assert.Equal(
            expected,
            string.Join('|', starts.Zip([.. starts.Skip(1), text.Length], (from, to) => text[from..to]))
        );
    }

    [Fact]
    public void A_box_of_the_preferred_size_holds_the_text()
    {
        var label = Add(new Label { Text = "Twinkle, twinkle, little star" });

        label.Node.Width = label.PreferredWidth;
        Assert.Equal((1, 50), (label.LineCount, label.PreferredHeight));

        // One unit too narrow makes two lines of 50, which the height of 50 can't hold.
        label.Node.Size = new Vector2(label.PreferredWidth - 1, 50);
        Assert.Equal((2, 100, true), (label.LineCount, label.PreferredHeight, label.Overflows));
    }

    [Fact]
    public void A_long_word_shrinks_before_it_is_cut_but_not_below_the_minimum()
    {
        var label = Add(new Label { Text = "Einstellungen", MinFontSize = 24 });

        // Three quarters of the width needs 40 * 0.75 = 30, still above the minimum of 24. Half
        // would need 20 or less, so below the size stops at 24 and the word is broken.
        label.Node.Width = label.PreferredWidth * 0.75f;
        Assert.InRange(label.FittedFontSize, 29.8f, 30.1f);
        Assert.False(label.BreaksWord || label.Overflows);

        label.Node.Width = label.PreferredWidth * 0.5f;
        Assert.Equal(24, label.FittedFontSize, 0.01f);
        Assert.True(label.BreaksWord);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_ellipsis_keeps_the_text_in_its_box(bool wrap, int lines)
    {
        // A height of 110 has room for two lines of 50 but not for a third. Unwrapped, the text is
        // too wide instead.
        var label = Add(new Label { Text = "The quick brown fox jumps over the lazy dog", Wrap = wrap }, 240, 110);
        Assert.True(label.Overflows);

        label.Ellipsis = true;

        Assert.Equal((false, true, lines), (label.Overflows, label.IsTruncated, label.LineCount));
        var last = label.Layout.Characters[^1];
        // The lower bound catches an ellipsis that cuts off more than it must.
        Assert.InRange(last.Origin.X + last.Width, 200, 240);
    }

    /// <summary>
    /// With markup off the tags count as text: 1 + 9 + 1 + 7 + 1 = 19. With it on, size 80 doubles
    /// the line to 100, a sprite counts as one character, and the malformed size=x stays as text.
    /// </summary>
    [Theory]
    [InlineData("a<size=80>b</size>c", false, 19, 50)]
    [InlineData("a<size=80>b</size>c", true, 3, 100)]
    [InlineData("<sprite name=coin>50", true, 3, 50)]
    [InlineData("1 < 2 <size=x> <", true, 16, 50)]
    public void Only_well_formed_tags_count_and_only_with_markup_on(
        string text,
        bool markup,
        int characters,
        float height
    )
    {
        var label = Add(new Label { Text = text, Markup = markup });

        Assert.Equal((characters, height), (label.CharacterCount, label.PreferredHeight));
    }

    [Fact]
    public void A_counter_is_shaped_into_its_own_arrays_and_leaves_the_shared_strings_alone()
    {
        var title = Fonts.Current.Shape("Title", new TextFormat());
        var counter = Add(new Label { Text = "0" });
        ShapedText Shaped() => counter.Layout.Characters[0].Source;

        counter.Text = "1000";
        // Taken at four digits, because the numbers up to 3000 keep that length and so should keep
        // this very array.
        var clusters = Shaped().Clusters;
        for (var count = 1001; count <= 3000; count++)
        {
            counter.Text = $"{count}";
            Assert.Equal(4, counter.CharacterCount);
        }
        Assert.Same(clusters, Shaped().Clusters);
        Assert.Same(title, Fonts.Current.Shape("Title", new TextFormat()));

        // Growing past four characters must leave no stale index, width or glyph, so the result is
        // held against a fresh shaping of the same text.
        counter.Text = "+12345";
        Assert.Equal(
            "+12345",
            string.Concat(counter.Layout.Characters.ToArray().Select(c => counter.Text[c.Cluster.TextIndex]))
        );
        Assert.Equal(Fonts.Current.Measure("+12345", 40).X, counter.PreferredWidth, 0.01);
        Assert.Equal(
            Fonts
                .Current.Shape("+12345", new TextFormat())
                .GlyphsOf(Fonts.Current.Shape("+12345", new TextFormat()).Clusters[5])
                .ToArray(),
            Shaped().GlyphsOf(Shaped().Clusters[5]).ToArray()
        );
    }

    private Label Add(Label label, float width = 1000, float height = 1000) =>
        world.Root.AddChild(new Node { Size = new Vector2(width, height) }).Add(label);
}
