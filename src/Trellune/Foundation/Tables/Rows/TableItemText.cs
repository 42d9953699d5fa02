/*
 * Gives each language its own cell class over one shared string property, so that a row can
 * declare typed cells and still read any of them through the base type. The text is empty until it
 * is set.
 */
namespace Trellune.Foundation;

/// <summary>A cell of the table of texts.</summary>
public abstract class TableItemText
{
    public string StringValue { get; set; } = "";
}

public sealed class TableItemChinese : TableItemText;

public sealed class TableItemEnglish : TableItemText;

public sealed class TableItemPortuguese : TableItemText;

public sealed class TableItemSpanish : TableItemText;

public sealed class TableItemVietnamese : TableItemText;

public sealed class TableItemGerman : TableItemText;

public sealed class TableItemItalian : TableItemText;

public sealed class TableItemFrench : TableItemText;

public sealed class TableItemTurkish : TableItemText;

public sealed class TableItemThai : TableItemText;

public sealed class TableItemRussian : TableItemText;
