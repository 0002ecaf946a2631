namespace Vantor.Items;

/// <summary>Puts the bag in its fixed order: by kind, then value, closing the gaps between cells.</summary>
[AutoRecycle]
public sealed class GameInvSort
{
    static GameInvSort? _instance;

    public static GameInvSort Instance => _instance ??= new GameInvSort();

    public static void Clear() => _instance = null;

    /// <summary>Sorts the bag of a list of items, as the hero-and-bag screen holds it.</summary>
    public static void sortBagRefs(List<Item> items) => Instance.sortBagRefs(new BagItemData { items = items });

    /// <summary>
    /// Gives the bag's items the cells 0, 1, 2 and so on in sorted order, and marks those that moved for the next
    /// upload. Worn and placed items keep where they are.
    /// </summary>
    public void sortBagRefs(BagItemData bagIts)
    {
        List<Item> bag = bagIts.items.FindAll(item => item.IsAt(Item.InAllBags));
        bag.StableSort(sortByItem);
        for (int i = 0; i < bag.Count; i++)
        {
            if (bag[i].position == i)
                continue;
            bag[i].position = i;
            bag[i].OpType = Item.CType.Moved;
        }
    }

    /// <summary>Negative puts <paramref name="one"/> first.</summary>
    public int sortByItem(Item one, Item two)
    {
        var assets = ItemAssets.Instance;
        int weight = assets.CategoryWeight(two.ItCf, two.isNew) - assets.CategoryWeight(one.ItCf, one.isNew);
        if (weight != 0)
            return weight;
        var (oneWorn, twoWorn) = (one.ItCf is EquipmentConfig, two.ItCf is EquipmentConfig);
        // New items share one weight: equipment goes before the rest, or the two rules below could beat each other
        // in a circle and leave the bag in no order at all.
        if (oneWorn != twoWorn)
            return oneWorn ? -1 : 1;
        return oneWorn ? sortEquipment(one, two) : sortMaterial(one, two);
    }

    public int sortEquipment(Item one, Item two)
    {
        var (first, second) = ((EquipmentConfig)one.ItCf, (EquipmentConfig)two.ItCf);
        int order = second.level_requirement - first.level_requirement;
        if (order == 0)
            order = sortQuality(one, two);
        if (order == 0)
            order = sortPart(one, two);
        return order != 0 ? order : two.level - one.level;
    }

    public int sortMaterial(Item one, Item two)
    {
        int order = sortQuality(one, two);
        return order != 0 ? order : two.stack - one.stack;
    }

    public int sortQuality(Item one, Item two) => (int)two.ItCf.quality - (int)one.ItCf.quality;

    public int sortPart(Item one, Item two) =>
        (int)((EquipmentConfig)two.ItCf).part - (int)((EquipmentConfig)one.ItCf).part;

    /// <summary>An item and a weight. The sort itself needs neither.</summary>
    public record BagSort(Item itRef, int weight);
}
