/*
 * Looks items up by scanning SelfData.items, so answers follow the bag as it stands at the call
 * and cost a pass over it. The returned item lists hold the bag's own objects: changing a stack
 * there changes the bag. A guid that is not owned gives null in some methods, but an exception in
 * those that go through Owned. getCategories tests the place with IsAt, while
 * getExclusionCategories and getSameItemsByCode need an exact match, and the counts by code ignore
 * the place.
 */
namespace Vantor.Items;

// Read-only questions about the player's items. Lists are new, and in bag order.
public partial class VZItemDataManager
{
    public Item? getItemByGuid(string? item_guid, BagItemData? searchData = null) =>
        (searchData ?? SelfData).getItemByGuid(item_guid);

    public ItemConfig getItemConfigByGuid(string item_guid) => Owned(item_guid).ItCf;

    public ItemConfig getItemConfigByCode(string item_code) => ItemAssets.Instance.getItemConfig(item_code);

    public T? getCustomConfigByCode<T>(string item_code)
        where T : ItemConfig => getItemConfigByCode(item_code) as T;

    /// <summary>
    /// Null when the item is not owned or its configuration is of another type; getItemConfigByGuid
    /// throws in the first case.
    /// </summary>
    public T? getCustomConfigByGuid<T>(string item_guid)
        where T : ItemConfig => getItemByGuid(item_guid)?.ItCf as T;

    /// <summary>
    /// Null both for a missing item and for one that is not Equipment.
    /// </summary>
    public List<Item.Benefit>? getEquipmentBenefits(string item_guid, BagItemData? searchData = null) =>
        (getItemByGuid(item_guid, searchData) as Equipment)?.Benefits;

    public List<T> getCategories<T>(int place)
        where T : Item => [.. SelfData.items.OfType<T>().Where(item => item.IsAt(place))];

    public List<Item> getExclusionCategories<T>(int place)
        where T : Item => SelfData.items.FindAll(item => item.place == place && item is not T);

    /// <summary>The equipment at a place, without the pieces that summon.</summary>
    public List<Equipment> getEquipmentCategories(int place) =>
        getCategories<Equipment>(place).FindAll(piece => piece.ItCf is not RecallConfig);

    /// <summary>What the forge may feed to an item of this configuration.</summary>
    public List<Item> getSameItemsByConfigType(
        ItemConfig config,
        int minLevel,
        int maxLeve,
        int place,
        bool isNeedCompound
    ) =>
        SelfData.items.FindAll(item =>
            ((item.ItCf.GetType() == config.GetType() && item.place == place) || (isNeedCompound && item is Compound))
            && item.level >= minLevel
            && item.level <= maxLeve
        );

    /// <summary>
    /// Finds the twins of an owned item, itself left out; throws when the guid is not owned.
    /// </summary>
    public List<Item> getSameItemsByGuid(string item_guid, int place, int level) =>
        getSameItemsByCode(item_guid, Owned(item_guid).item_code, place, level);

    /// <summary>The items of a code, place and level, other than the one with that guid.</summary>
    public List<Item> getSameItemsByCode(string? item_guid, string item_code, int place, int level) =>
        SelfData.items.FindAll(item =>
            item.item_guid != item_guid && item.place == place && item.item_code == item_code && item.level == level
        );

    public int getLeftNumber(IEnumerable<Item> items) => items.Sum(item => item.stack);

    /// <summary>
    /// The lowest possible int as the minimum lets items of every level count.
    /// </summary>
    public int GetItemCount(string itemCode) => GetItemCountWithLevel(itemCode, int.MinValue);

    public int GetItemCountWithLevel(string itemCode, int level)
    {
        int count = 0;
        foreach (var item in SelfData.items)
        {
            if (item.item_code == itemCode && item.level >= level)
                count += item.stack;
        }
        return count;
    }

    public Item? GetItemByCode(string itemCode) => SelfData.items.Find(item => item.item_code == itemCode);

    /// <summary>Chooses the stacks to take a number of pieces from. False, adding nothing, when there are too few.</summary>
    public bool GetItemByCode(string itemCode, int needNum, List<string> guidList, List<int> numList)
    {
        // Checked before anything is added, so a failed call leaves both lists as they were.
        if (needNum <= 0 || GetItemCount(itemCode) < needNum)
            return false;
        foreach (var item in SelfData.items.Where(item => item.item_code == itemCode))
        {
            guidList.Add(item.item_guid);
            // The two lists grow together, one entry per stack. Needing 7 from stacks of 5 and 4
            // adds 5, then 2; needNum goes 7, 2, -2 and the loop ends.
            numList.Add(Math.Min(item.stack, needNum));
            needNum -= item.stack;
            if (needNum <= 0)
                break;
        }
        return true;
    }

    /// <summary>
    /// A max_stack below 2 leaves no room for a partly filled stack, so the search is skipped.
    /// </summary>
    public Item? getUnfullItemRef(ItemConfig itCf) =>
        itCf.max_stack < 2
            ? null
            : SelfData.items.Find(item => item.item_code == itCf.item_code && item.stack < itCf.max_stack);

    public int GetItemStack(Item newIt) => getItemByGuid(newIt.item_guid)?.stack ?? 0;

    public int GetSpeedUpItemAllCount() => ItemCodes.SpeedUps.Sum(GetItemCount);

    public int GetBloodItemAllCount() => ItemCodes.HeroRecoveries.Sum(GetItemCount);

    /// <summary>
    /// The null guid leaves no item out; what counts is a piece at exactly InTheBag and level 0.
    /// </summary>
    public bool CheckHasIronBag() =>
        ItemCodes.IronBags.Any(code => getSameItemsByCode(null, code, Item.InTheBag, 0).Count > 0);

    Item Owned(string item_guid) =>
        getItemByGuid(item_guid)
        ?? throw new ArgumentException($"The bag holds no item {item_guid}.", nameof(item_guid));
}
