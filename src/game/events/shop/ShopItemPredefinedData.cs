/*
 * Holds the rows of the shop's table and finds single ones by id. Each lookup scans its list from
 * the top, returns the first match and gives null when there is none. None of them tests
 * availability, so a caller that needs a row to be on sale has to check that itself.
 */
namespace Vantor.Events;

/// <summary>The table "ShopItems": everything that the shop sells. The server charges by the same rows.</summary>
public sealed partial class ShopItemPredefinedData : GameTable
{
    public List<QVObjectID> m_Defenses = [];
    public List<QVObjectID> m_Army = [];
    public List<QVObjectID> m_Resources = [];
    public List<QVObjectID> m_Decorations = [];
    public List<ExchangeRate> m_ExchangeRate = [];
    public List<Treasure> m_Treasure = [];
    public List<TreasurePer> m_TreasurePer = [];
    public List<Shield> m_Shield = [];

    /// <summary>The troops that can be donated and asked for.</summary>
    public List<QVObjectID> m_Avatars = [];
    public List<BugleRef> m_BugleRefs = [];
    public List<BugleGift> m_Bugles = [];
    public List<ItemGift> m_Gifts = [];
    public List<Exchange> m_Exchange = [];
    public List<ExchangeMedal> m_ExchangeMedal = [];
    public List<ExchangeItem> m_ExchangeItem = [];
    public List<EmpireShopItem> m_EmpireShopItem = [];

    /// <summary>
    /// Finds a closed pack as well, which an exchange offer may need for its contents.
    /// </summary>
    public ItemGift? GetItemGiftData(QVObjectID shopId) => m_Gifts.Find(row => row.m_Id == shopId);

    /// <summary>
    /// Matches the offer's own shop code, not m_Id, which names the pack it sells.
    /// </summary>
    public Exchange? GetItemExchangeData(QVObjectID shopId) => m_Exchange.Find(row => row.mShopId == shopId);

    public ExchangeMedal? GetItemExchangeMedalData(QVObjectID shopId) =>
        m_ExchangeMedal.Find(row => row.mShopId == shopId);

    public Treasure? GetTreasure(QVObjectID shopId) => m_Treasure.Find(row => row.m_Id == shopId);

    public EmpireShopItem? GetEmpireShopItemData(QVObjectID shopId) => m_EmpireShopItem.Find(row => row.m_Id == shopId);
}
