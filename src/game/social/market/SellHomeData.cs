namespace Vantor.Social;

/// <summary>The six shelves of the player's stall, as the stall window last loaded them.</summary>
public sealed class SellHomeData
{
    public const int Shelves = 6;

    public readonly SellItemData?[] sellHomeDataList = new SellItemData?[Shelves];

    /// <summary>-1 when the reply named no time; -2 lets goods that have stood long enough come back.</summary>
    public int sellCenterOpenTime = -1;
    public int sellCenterCanSellNum;
    public List<MuseumItem>? collections;

    public static SellItemData FromShelf(JsonObject entry) =>
        new()
        {
            itemCode = entry.GetString("id"),
            num = entry.GetInt("count"),
            level = entry.GetInt("level"),
            value = entry.GetInt("price"),
            resType = (Resource)entry.GetInt("money"),
            slotId = entry.GetInt("shelf", -1),
            sellName = entry.Has("w") ? SellItemData.Withdrawable : null,
        };
}
