namespace Vantor.Items;

/// <summary>A set of pieces that gives bonuses when worn together.</summary>
public class SuitConfig
{
    public QVObjectID ID;
    public List<string> targets = [];
    public List<SuitItemBonus> att_bonus = [];

    /// <summary>The percentage of the bonuses that n pieces give, at index n - 1.</summary>
    public List<int> reduce_percent = [];
    public int HaloID;

    /// <summary>Adds the first piece of each code that belongs to this suit, or is of the host's configuration.</summary>
    public void FindTargets(EquipmentConfig? hostCf, IEnumerable<Item> items, Dictionary<string, Item> targets)
    {
        foreach (var item in items.OfType<Equipment>())
        {
            if (item.ItCf is EquipmentConfig config && (config == hostCf || config.suit.Contains(this)))
                targets.TryAdd(item.item_code, item);
        }
    }
}

/// <summary>One bonus of a whole suit.</summary>
public class SuitItemBonus
{
    public EConfig.Attrs att;
    public float val;
}
