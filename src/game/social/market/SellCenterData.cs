namespace Vantor.Social;

/// <summary>One lot of the market, or what stands on one shelf of the player's stall.</summary>
public sealed class SellItemData
{
    /// <summary>On own shelves, the code of goods that were bought.</summary>
    public const string Sold = "sold";

    /// <summary>On own shelves, the mark of goods that may be taken back.</summary>
    public const string Withdrawable = "w";

    public int slotId;
    public string? goodId;
    public string itemCode = "";
    public int value;
    public int num;
    public int level;
    public Resource resType;

    /// <summary>The seller in the market; <see cref="Withdrawable"/> or null on own shelves.</summary>
    public string? sellName;

    public static SellItemData FromGoods(JsonObject entry) =>
        new()
        {
            goodId = entry["gid"] as string,
            itemCode = entry.GetString("id"),
            num = entry.GetInt("count"),
            level = entry.GetInt("level"),
            value = entry.GetInt("price"),
            sellName = entry["seller"] as string,
            resType = (Resource)entry.GetInt("money"),
        };

    /// <summary>An entry with an item that this client knows; others are skipped.</summary>
    public static bool IsKnown(SellItemData lot) =>
        lot.itemCode == Sold || ItemAssets.Instance.getItemConfig(lot.itemCode) is not UnknownConfig;
}

/// <summary>The market as last fetched, kept with the player for the rest of the login.</summary>
public sealed class SellCenterData
{
    public SellItemData?[] sellCenterDataList = [];
    public SellItemData?[] sellCenterCollectionList = [];

    /// <summary>-1 while the market is open; else the server time at which it opens.</summary>
    public int sellCenterOpenTime = -1;
    public int sellCenterCanBuyNum;

    /// <summary>When each mode was last fetched; they outlive the window so that reopening asks again no sooner.</summary>
    public double LastGoodsFetch = -SellCenterUI.RefetchPause;
    public double LastCollectionFetch = -SellCenterUI.RefetchPause;

    public SellItemData?[] GetItemData(bool collection) => collection ? sellCenterCollectionList : sellCenterDataList;

    public void SetItemData(bool collection, SellItemData?[] goods)
    {
        if (collection)
            sellCenterCollectionList = goods;
        else
            sellCenterDataList = goods;
    }
}
