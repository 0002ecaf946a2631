/*
 * Answers room questions by comparing free cells with the cells a reward would take.
 * CheckBagCapacity gets a cell count through CellsFor, and CheckRoom then tests for a hero before
 * it tests the space. Free space is measured in two ways: getEmptyCellCount subtracts the number
 * of bag items from the capacity, while getEmptyCell looks for an unused position. The int answers
 * form two separate sets, so 0 means Fits in one and AlmostFull in the other.
 */
namespace Vantor.Items;

// How much room the bag has, and whether a reward fits.
public partial class VZItemDataManager
{
    // The answers of CheckBagCapacity.
    public const int Fits = 0;
    public const int TooFewCells = 1;
    public const int NoHero = 2;

    // The answers of IsBagAlmostFull.
    public const int AlmostFull = 0;
    public const int CanStillGrow = 1;
    public const int HasRoom = 2;

    const int AlmostFullCells = 25;

    public bool IsFull => getEmptyCell() == -1;

    public int EmptyCellNumber => getEmptyCellCount();

    /// <summary>
    /// Rounds up per reward, without merging equal codes or counting on space in stacks already
    /// owned.
    /// </summary>
    public static int GetReqItemCells(IEnumerable<PredefTasks.ItemReward>? rewards) =>
        rewards?.Sum(reward => CellsFor(reward.m_Code, reward.m_Count)) ?? 0;

    public static int GetReqItemCells(IEnumerable<Item>? items) =>
        items?.Sum(item => CellsFor(item.item_code, item.stack)) ?? 0;

    public static bool CheckHeroBuilding(bool autoHint)
    {
        bool hasHero = VZPlayerManager.Me.heroDict.Count > 0;
        if (!hasHero && autoHint)
            QVGlobal.instance.dialogUI.InitSimple(L.ITEM_NoHeroHint);
        return hasHero;
    }

    public static int CheckBagCapacity(IEnumerable<PredefTasks.ItemReward>? rewards, bool autoHint) =>
        CheckRoom(GetReqItemCells(rewards), autoHint);

    public static int CheckBagCapacity(IEnumerable<Item>? items, bool autoHint) =>
        CheckRoom(GetReqItemCells(items), autoHint);

    /// <summary>
    /// A bag below the maximum capacity reports CanStillGrow however few cells are free. At the
    /// maximum, 25 free cells give AlmostFull and 26 give HasRoom.
    /// </summary>
    public static int IsBagAlmostFull()
    {
        if (Instance.SelfData.capacity < ItemAssets.Instance.maxCapacity)
            return CanStillGrow;
        return Instance.getEmptyCellCount() > AlmostFullCells ? HasRoom : AlmostFull;
    }

    public bool isOccupied(int pos) => SelfData.items.Exists(item => InBag(item) && item.position == pos);

    /// <summary>The lowest free cell; -1 when the bag is full.</summary>
    public int getEmptyCell()
    {
        for (int cell = 0; cell < SelfData.capacity; cell++)
        {
            if (!isOccupied(cell))
                return cell;
        }
        return -1;
    }

    public int getEmptyCellCount() => SelfData.capacity - SelfData.items.Count(InBag);

    static bool InBag(Item item) => Item.GetBasePlace(item.place) == Item.InTheBag;

    static int CellsFor(string code, int count)
    {
        // At least 1, so that a max_stack of 0 cannot cause a division by zero.
        int perCell = Math.Max(1, ItemAssets.Instance.getItemConfig(code).max_stack);
        // Rounds up: 25 pieces at 10 per cell give (25 + 9) / 10 = 3 cells.
        return (count + perCell - 1) / perCell;
    }

    static int CheckRoom(int neededCells, bool autoHint)
    {
        if (!CheckHeroBuilding(autoHint))
            return NoHero;
        if (Instance.EmptyCellNumber >= neededCells)
            return Fits;
        if (autoHint)
            QVGlobal.instance.dialogUI.InitSimple(L.ITEM_BagFullHint);
        return TooFewCells;
    }
}
