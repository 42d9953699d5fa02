namespace Trellune.Foundation;

/// <summary>A skin.</summary>
public sealed class TableSkinInfo : ITableValue
{
    public int Id { get; set; }

    /// <summary>The skin's key: its picture folder and the preference that says it is owned.</summary>
    public string Name { get; set; } = "";

    /// <summary>Text key of the shown name.</summary>
    public string SkinName { get; set; } = "";

    /// <summary>From 0 (C) to 3 (S).</summary>
    public int Quality { get; set; }

    /// <summary>Price in coins; zero when the skin is paid in fragments.</summary>
    public int CoinCost { get; set; }
    public int FragmentCost { get; set; }

    /// <summary>Price factor; below 1 when discounted.</summary>
    public float Discount { get; set; }
}

public sealed class TableListSkinInfo : Table<TableSkinInfo>;
