/*
 * Turns one keyed entry of the server's gift list into a gift with its price, score, items and
 * name colour. Parse handles the reward and leaves the item columns to ParseItems, whose null
 * result makes the whole gift empty instead of giving one with some items missing.
 */
namespace Vantor.Data;

/// <summary>A gift that a guild's leader can buy for its members.</summary>
public class EmpireLeaderGiftData
{
    public QVObjectID configId;
    public string giftName = "";
    public Color nameBackColor;
    public int gem;

    /// <summary>The event score that it gives.</summary>
    public int red;
    public WelfareRewardItem[] items = [];

    /// <summary>Reads one entry of the server's "configs"; a malformed one gives an empty gift.</summary>
    public static EmpireLeaderGiftData Parse(string key, JsonObject? value)
    {
        if (!int.TryParse(key, out int id) || value?.GetObject("reward") is not { } reward)
            return new();
        var item = reward.GetObject("item");
        // A reward without an "item" is valid and gives no items; null arises only when the
        // columns are malformed.
        if ((item is null ? [] : ParseItems(item)) is not { } items)
            return new();
        return new()
        {
            configId = (QVObjectID)id,
            giftName = "IET_" + value.GetString("local"),
            gem = reward.GetInt("gem"),
            red = reward.GetInt("event_score"),
            items = items,
            nameBackColor = items.Length switch
            {
                _ when item is null => new Color(1, 1, 1, 1),
                <= 1 => new Color(0, 0.9f, 0.9f, 1),
                2 => new Color(0.85f, 0.44f, 1, 1),
                _ => new Color(1, 0.8f, 0, 1),
            },
        };
    }

    private static WelfareRewardItem[]? ParseItems(JsonObject item)
    {
        // The items come as parallel comma-separated columns: codes "a,b", levels "1,2" and
        // numbers "5,10" give a at level 1 five times and b at level 2 ten times.
        string[] Column(string name) => $"{item[name]}".Split(',');
        string[] codes = Column("item_code"),
            levels = Column("level"),
            counts = Column("num");
        var items = new WelfareRewardItem[codes.Length];
        for (int i = 0; i < codes.Length; i++)
        {
            // The codes set the length. A level or number column that is shorter yields null here,
            // which fails to parse and rejects the entry; surplus values are ignored.
            if (
                !int.TryParse(levels.ElementAtOrDefault(i), out int level)
                || !int.TryParse(counts.ElementAtOrDefault(i), out int count)
            )
                return null;
            items[i] = new()
            {
                item_code = codes[i],
                level = level,
                item_num = count,
            };
        }
        return items;
    }
}
