namespace Vantor.Items;

// TODO(items): order the bag by kind, quality and stack; until then it keeps the order the items lie in.
/// <summary>Sorts and compacts the bag.</summary>
public static class GameInvSort
{
    /// <summary>Gives the bag's items the positions 0, 1, 2, ... and marks each whose position changed as moved.</summary>
    public static void sortBagRefs(List<Item> items)
    {
        var bag = items.Where(item => item.IsAt(Item.InAllBags)).OrderBy(item => item.position).ToList();
        for (int i = 0; i < bag.Count; i++)
        {
            if (bag[i].position == i)
                continue;
            bag[i].position = i;
            bag[i].OpType = Item.CType.Moved;
        }
    }
}
