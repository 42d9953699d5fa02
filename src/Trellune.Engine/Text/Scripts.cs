namespace Trellune.Engine;

/// <summary>How good a place the gap before a character is for ending a line.</summary>
internal enum LineBreak : byte
{
    /// <summary>The characters belong together even when a word has to be cut.</summary>
    Never,
    InsideWord,

    /// <summary>Between Thai syllables: the least bad place to cut a word.</summary>
    Syllable,
    Word,
}

/// <summary>What layout has to know about writing systems.</summary>
internal static class Scripts
{
    private const string NeverStartsLine = "，。、！？：；）》」』】〉”’…～·%!?,.:;)]»ะาำๆฯๅ";
    private const string NeverEndsLine = "（《「『【〈“‘([«¿¡เแโใไ";
    private const string StartsThaiSyllable = "เแโใไ";
    private const string EndsThaiSyllable = "ะำๆฯ์";
    private const string BreaksAfter = "-–—/\u200B";

    public static bool IsThai(int codePoint) => codePoint is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Chinese characters, kana and the full-width punctuation that goes with them.</summary>
    public static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>Pictographs, symbols and the flags' letters, which a colour emoji font draws.</summary>
    public static bool IsEmoji(int codePoint) =>
        codePoint is (>= 0x1F000 and <= 0x1FAFF) or (>= 0x2600 and <= 0x27BF) or (>= 0x2B00 and <= 0x2BFF);

    public static bool IsBlank(char c) => c is ' ' or '\t' or '\u3000';

    public static LineBreak BreakBetween(char before, char after)
    {
        // The first rule also holds after a blank: French sets one before "!" and "?".
        if (IsBlank(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before))
            return LineBreak.Never;
        if (IsBlank(before) || IsIdeographic(before) || IsIdeographic(after))
            return LineBreak.Word;
        if (BreaksAfter.Contains(before) && !char.IsDigit(after))
            return LineBreak.Word;

        // Thai texts mark the ends of their words with zero-width spaces. These are the sure ends of syllables.
        if (StartsThaiSyllable.Contains(after) || EndsThaiSyllable.Contains(before))
            return LineBreak.Syllable;
        return LineBreak.InsideWord;
    }
}
