namespace Trellune.Foundation;

/// <summary>A product of the shop.</summary>
public sealed class TableShopInfos : ITableValue
{
    public int ID { get; set; }

    /// <summary>The store's id, also the preference key of the purchase count.</summary>
    public string ProductId { get; set; } = "";

    /// <summary>0 for a store payment in US dollars, 1 for coins.</summary>
    public int CostType { get; set; }

    /// <summary>Zero for a free daily claim.</summary>
    public float Price { get; set; }

    /// <summary>The price before the discount.</summary>
    public float OriginalPrice { get; set; }

    /// <summary>The shop section; also the text key of its heading.</summary>
    public string GroupName { get; set; } = "";

    /// <summary>Text key of the product's description.</summary>
    public string Desc { get; set; } = "";

    /// <summary>How often it can be bought; zero or less for no limit.</summary>
    public int PurchaseLimit { get; set; }

    /// <summary>Address of the card's picture.</summary>
    public string IconName { get; set; } = "";

    /// <summary>The contents, as pairs of currency id (X) and amount (Y).</summary>
    public TableItemVector2Array Vector2Array { get; set; } = new();
}

public sealed class TableListShopInfos : Table<TableShopInfos>;
