namespace Vantor.Items;

/// <summary>Breaks items down into materials. The bag takes the result itself, whether or not the forge is still open.</summary>
public class EvtInvDecomposedItems : WWWMessage
{
    private const int DecomposeAchievement = 13;
    private const int DecomposeTask = 6291712;

    private int _count;

    /// <summary>Hears the reply once the bag has taken it.</summary>
    public Action<EvtInvDecomposedItems>? Answered;

    public EvtInvDecomposedItems() => AddData(ApiKey, "item.decomposeItemsV2");

    public bool IsError => GetInteger("code") != 0;

    public List<CodeInfo> Codes => deserializeCodeInfos(RecvData["item_codes"]);

    public List<Item> UsedItems => VZItemDataManager.Instance.deserializeItems(RecvData["use_items"]);

    public static List<CodeInfo> deserializeCodeInfos(object? array) =>
        ItemReflector.getCustomGenericObjectFromArray<CodeInfo>(array as JsonList);

    public void setDecomposedItems(IEnumerable<Item> items)
    {
        var guids = ItemTables.Guids(items);
        SendData["item_guids"] = guids;
        _count = guids.Count;
    }

    public override void decode()
    {
        Read();
        Answered?.Invoke(this);
    }

    private void Read()
    {
        if (IsError)
            return;
        var bag = VZItemDataManager.Instance;
        UsedItems.ForEach(used => bag.changedItemFromNew(used));
        VZItemDataManager.CollectLoots(this, "items");
        AchievementPreData.UpdateAchievement(DecomposeAchievement, 1);
        EmpireTaskExtraData.UpdateTask(DecomposeTask, _count);
    }

    /// <summary>An amount of one material.</summary>
    public class CodeInfo
    {
        public string item_code = "";
        public int num;
    }
}
