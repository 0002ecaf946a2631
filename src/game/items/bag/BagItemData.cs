namespace Vantor.Items;

/// <summary>Everything that a player owns: bag items, worn equipment and placed items alike, in the order received.</summary>
public class BagItemData
{
    public int capacity;
    public List<Item> items = [];

    /// <summary>The player's heroes. It holds two placeholders until the role data has loaded.</summary>
    public List<HeroData> heros = [new() { objectID = (QVObjectID)1000 }, new() { objectID = (QVObjectID)2000 }];

    public void Clear()
    {
        items.Clear();
        foreach (var hero in heros)
            hero.equipment_list.Clear();
    }

    public Item? getItemByGuid(string? item_guid) => items.Find(item => item.item_guid == item_guid);

    public void removeItem(Item itRef) => removeItem(itRef.item_guid);

    public void removeItem(string item_guid)
    {
        if (getItemByGuid(item_guid) is { } stored)
            items.Remove(stored);
    }

    public void deserializeBagItems(JsonObject hs)
    {
        capacity = hs.GetInt("capacity", capacity);
        items = VZItemDataManager.Instance.deserializeItems(hs["items"]);
    }
}
