namespace Vantor.Items;

/// <summary>Integrates other items and iron into a piece.</summary>
public class EvtInvCompoundItem : WWWMessage
{
    const int UpgradeTask = 0x600200;
    const int UpgradeAchievement = 15;

    public Action<EvtInvCompoundItem>? Answered;

    public EvtInvCompoundItem() => AddData(ApiKey, "item.compoundItemV4");

    /// <summary>The piece the bag holds, when it was raised: its level before the reply.</summary>
    public int? StoredLevel { get; private set; }

    /// <summary>The bag takes the raised piece and the spent items even when the forge has closed meanwhile.</summary>
    public override void decode()
    {
        var bag = VZItemDataManager.Instance;
        if (IsError == 0 && CompoundItem is { } raised)
        {
            if (bag.getItemByGuid(raised.item_guid) is { } stored)
            {
                StoredLevel = stored.level;
                (stored.level, stored.exp) = (raised.level, raised.exp);
                if (stored.ItCf.quality is EConfig.QType.blue or EConfig.QType.purple or EConfig.QType.orange)
                    AchievementPreData.UpdateAchievementSpecial(
                        UpgradeAchievement,
                        (int)stored.ItCf.quality - 3,
                        raised.level
                    );
            }
            UsedItems.ForEach(bag.removeItemWithCheck);
            EmpireTaskExtraData.UpdateTask(UpgradeTask, 1);
            RuntimeTask.OnItemUpgradeComplete();
        }
        Answered?.Invoke(this);
    }

    /// <summary>The reply's code.</summary>
    public int IsError => GetInteger("code");

    public Item? CompoundItem =>
        RecvData.GetObject("item") is { } table ? VZItemDataManager.Instance.deserializeCustomItem(table) : null;

    public List<Item> UsedItems => VZItemDataManager.Instance.deserializeItems(RecvData["use"]);

    public void setEnhanceGuid(string item_guid, IEnumerable<Item> items, int useIron)
    {
        SendData["item_guid"] = item_guid;
        SendData["item_list"] = ItemTables.Guids(items);
        SendData["iron"] = useIron;
    }
}
