namespace Vantor.Items;

/// <summary>How the bag's requests write items into their send tables.</summary>
public static class ItemTables
{
    public static JsonList Guids(IEnumerable<Item> items) => [.. items.Select(item => item.item_guid)];

    public static JsonList Tables(IEnumerable<Item> items) =>
        ItemReflector.getArrayFromGenericObject(items, typeof(Item));
}
