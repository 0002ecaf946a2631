namespace Vantor.Events;

// TODO(shop): build the rest of this class.
public static class ShopItemDatabase
{
    public static ShopItemPredefinedData Data { get; } = new();

    public class ItemTreasure
    {
        public QVObjectID Id { get; init; }
        public string Name { get; init; } = "";
        public string Desc { get; init; } = "";
        public float orgSale { get; init; }
        public float nowSale { get; init; }
    }

    public class ShopItemPredefinedData
    {
        public List<(QVObjectID m_Id, Resource m_Resource)> m_Treasure = [];
    }

    public static List<ItemTreasure>? GetShopItemsByCatalog(ShopUI.Catalog catalog) => null;
}
