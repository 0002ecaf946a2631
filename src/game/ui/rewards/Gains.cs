namespace Vantor.UI;

/// <summary>
/// What a reply brought, counted before the bag and the purse took it, so that the pop-up can show it afterwards.
/// </summary>
public sealed class Gains
{
    /// <summary>Each item code with what its stacks gained, in the order the reply listed them.</summary>
    public List<(string Code, int Count)> Items { get; } = [];

    /// <summary>Diamonds, gold, food or crystals, each with the amount that came.</summary>
    public List<(QVObjectID Id, int Count)> Amounts { get; } = [];

    public static Gains Of(QVObjectID id, int count) => new() { Amounts = { (id, count) } };

    /// <summary>Counts what the items add to the bag, then puts them in it.</summary>
    public Gains Take(List<Item> items)
    {
        Items.AddRange(Counted(items));
        items.ForEach(VZItemDataManager.Instance.setRecvItem);
        return this;
    }

    /// <summary>One entry for each code, with what its stacks hold over the same stacks in the bag.</summary>
    public static IEnumerable<(string Code, int Count)> Counted(IEnumerable<Item> items) =>
        items
            .GroupBy(item => item.item_code)
            .Select(stacks =>
                (stacks.Key, stacks.Sum(item => item.stack - VZItemDataManager.Instance.GetItemStack(item)))
            );
}
