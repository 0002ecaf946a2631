namespace Vantor.Data;

/// <summary>The table "Items": when each shop item was last bought, and how long it cools down.</summary>
public class ItemPredefinedData : GameTable
{
    public QVItem[] itemData = [];

    private Dictionary<QVObjectID, QVItem>? items;

    /// <summary>An item that the table lacks gets a record without a cool-down.</summary>
    public QVItem GetItemData(QVObjectID id)
    {
        items ??= itemData.ToDictionary(row => row.objectID);
        if (!items.TryGetValue(id, out var item))
            items[id] = item = new QVItem { objectID = id };
        return item;
    }

    public void Init()
    {
        foreach (var row in itemData)
            row.lastBuyTime = 0;
    }
}

public class QVItem
{
    public QVObjectID objectID;
    public int coolDownTime;
    public bool isDirty;

    public int lastBuyTime { get; set; }

    public bool IsAvailable(int serverTime) => coolDownTime < serverTime - lastBuyTime;
}
