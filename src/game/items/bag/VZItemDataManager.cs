namespace Vantor.Items;

/// <summary>The one keeper of the local player's items.</summary>
[AutoRecycle]
public partial class VZItemDataManager : Component
{
    static VZItemDataManager? _instance;

    Action<int>? onLoadItemComplete;

    /// <summary>Raised for each item that <see cref="setRecvItem"/> stores, with the object that was received.</summary>
    public event Action<Item>? onReceiveItem;

    /// <summary>Raised by the hero-and-bag screen when a piece moves between a hero and the bag.</summary>
    public Action<UICell>? onEquipmentChanged;

    public static VZItemDataManager Instance =>
        _instance.Alive() ? _instance : _instance = VZSingletonManager.Instance.Singleton<VZItemDataManager>();

    /// <summary>The bag. Each load replaces the object as a whole.</summary>
    public BagItemData SelfData { get; set; } = new();

    public List<Item> MovedItems => SelfData.items.FindAll(item => item.OpType == Item.CType.Moved);

    public static void Clear() => _instance = null;

    /// <summary>Stores the items that a reply carries under a key.</summary>
    public static List<Item>? CollectLoots(WWWMessage message, string itemsKey)
    {
        if (message.RecvData.GetList(itemsKey) is not { } array)
            return null;
        var loot = Instance.deserializeItems(array);
        loot.ForEach(Instance.setRecvItem);
        return loot;
    }

    /// <summary>Stores the items under a key, and returns what they added for the pop-up to show.</summary>
    public static Gains? GainLoots(WWWMessage message, string itemsKey) =>
        message.RecvData.GetList(itemsKey) is { } array ? new Gains().Take(Instance.deserializeItems(array)) : null;

    /// <summary>Loads a player's bag. The callback gets the reply's code; the old bag stays unless that is 0.</summary>
    public void getItemsFromServerByUID(string uid, Action<int>? completeCall)
    {
        onLoadItemComplete = completeCall;
        WorseAgent.PushMessage(new EvtInvGetItems(uid));
    }

    public void OnGotItems(JsonObject data)
    {
        int code = data.GetInt("code");
        if (code == 0)
        {
            var bag = new BagItemData();
            bag.deserializeBagItems(data);
            SelfData = bag;
        }
        onLoadItemComplete?.Invoke(code);
    }

    public void buyBagCapacity(Action<int?> bought) => _ = new EvtInvBuyBag(bought);

    public List<Item> deserializeItems(object? sObj) =>
        sObj is JsonList array ? [.. array.Cast<JsonObject>().Select(deserializeCustomItem)] : [];

    /// <summary>An item of the class that its configuration asks for.</summary>
    public Item deserializeCustomItem(JsonObject tmp)
    {
        var config = getItemConfigByCode(tmp.GetString("item_code"));
        var item = (Item)ItemReflector.getObjectFromJsonData(config.ItemType, tmp);
        item.ItCf = config;
        return item;
    }

    public void setRecvItem(Item itRef)
    {
        itRef.isNew |= itRef.ItCf is not DecompositionConfig;
        if (SelfData.getItemByGuid(itRef.item_guid) is { } stored)
            stored.CopyProperties(itRef);
        else
            SelfData.items.Add(itRef);
        onReceiveItem?.Invoke(itRef);
    }

    /// <summary>Stores battle rewards. A known stack takes the received count, which is its new total.</summary>
    public void RecieveRewardItem(IEnumerable<Item> items)
    {
        foreach (var reward in items)
        {
            var stored = SelfData.getItemByGuid(reward.item_guid);
            if (stored is null)
                SelfData.items.Add(stored = reward);
            stored.stack = reward.stack;
            stored.isNew = true;
        }
    }

    /// <summary>Takes one piece off a stack of consumables.</summary>
    public void usedItem(Item itRef)
    {
        if (itRef.ItCf is not ConsumableConfig)
            return;
        itRef.stack = Math.Max(0, itRef.stack - 1);
        if (itRef.stack == 0)
            removeItem(itRef);
    }

    public void removeItem(Item itRef) => SelfData.removeItem(itRef);

    public void removeItemWithCheck(Item itRef) => changedItemFromNew(itRef);

    /// <summary>Takes the server's new count of a stack. False when the bag does not hold it.</summary>
    public bool changedItemFromNew(Item newIt)
    {
        if (SelfData.getItemByGuid(newIt.item_guid) is not { } stored)
            return false;
        stored.stack = newIt.stack;
        if (stored.stack <= 0)
            removeItem(stored);
        return true;
    }

    /// <summary>Takes pieces from the front of a list of stacks, reporting each stack that changed.</summary>
    public void removeItems(List<Item> leftRefs, int rmNum, Action<Item>? evtRemove)
    {
        while (rmNum > 0 && leftRefs is [var first, ..])
        {
            int taken = Math.Min(rmNum, first.stack);
            rmNum -= taken;
            first.stack -= taken;
            if (first.stack == 0)
            {
                leftRefs.RemoveAt(0);
                removeItem(first);
            }
            evtRemove?.Invoke(first);
        }
    }

    public void updateItemEnhanceInfo(Item newIt)
    {
        if (newIt is Equipment enhanced && SelfData.getItemByGuid(newIt.item_guid) is Equipment stored)
            stored.rif = enhanced.rif;
    }

    /// <summary>A fresh item for a preview. It is not put into the bag.</summary>
    public Item newItemInstance(ItemConfig itCf, int position)
    {
        var item = (Item)Activator.CreateInstance(itCf.ItemType)!;
        item.item_guid = Guid.NewGuid().ToString();
        item.item_code = itCf.item_code;
        item.position = position;
        item.stack = 1;
        item.ItCf = itCf;
        return item;
    }

    public Item newDefaultItem(ItemConfig itCf, int level, int exp)
    {
        var item = newItemInstance(itCf, 0);
        (item.level, item.exp) = (level, exp);
        return item;
    }

    public Item newDefaultItem(string prop_code, int level, int exp) =>
        newDefaultItem(getItemConfigByCode(prop_code), level, exp);
}
