/*
 * Holds one text as a row with an optional cell per language, and the table type for such rows. In
 * picks the cell for a language and unwraps its string, so callers need not know the cell classes.
 */
namespace Trellune.Foundation;

/// <summary>One text in every language.</summary>
public sealed class TableLanguage : ITableValue
{
    public int Id { get; set; }

    /// <summary>The text's key.</summary>
    public string Name { get; set; } = "";
    public TableItemChinese? Chinese { get; set; }
    public TableItemEnglish? English { get; set; }
    public TableItemPortuguese? Portuguese { get; set; }
    public TableItemSpanish? Spanish { get; set; }
    public TableItemVietnamese? Vietnamese { get; set; }
    public TableItemGerman? German { get; set; }
    public TableItemItalian? Italian { get; set; }
    public TableItemFrench? French { get; set; }
    public TableItemTurkish? Turkish { get; set; }
    public TableItemThai? Thai { get; set; }
    public TableItemRussian? Russian { get; set; }

    /// <summary>The text in one language, or null when the row lacks that cell.</summary>
    public string? In(EnumLanguageType language)
    {
        // The variable's type is spelled out because the cell classes share only their base, which
        // no arm names. An unlisted language gives null, just like a missing cell.
        TableItemText? cell = language switch
        {
            EnumLanguageType.Chinese => Chinese,
            EnumLanguageType.English => English,
            EnumLanguageType.Portuguese => Portuguese,
            EnumLanguageType.Spanish => Spanish,
            EnumLanguageType.Vietnamese => Vietnamese,
            EnumLanguageType.German => German,
            EnumLanguageType.Italian => Italian,
            EnumLanguageType.French => French,
            EnumLanguageType.Turkish => Turkish,
            EnumLanguageType.Thai => Thai,
            EnumLanguageType.Russian => Russian,
            _ => null,
        };
        // With only English filled, asking for German gives null, and the choice of a substitute
        // is left to the caller.
        return cell?.StringValue;
    }
}

public sealed class TableListLanguage : Table<TableLanguage>;
