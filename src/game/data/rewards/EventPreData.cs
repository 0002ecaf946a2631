/*
 * Lists the kinds of discount event and looks up the table row for one of them. Instance hands its
 * static slot to GameDataLoader by reference, and Forget empties that slot.
 */
namespace Vantor.Data;

public enum DiscountEventType
{
    ArmyCostDiscount,
    MagicCostDiscount,
    HeroRecoverDiscount,
    ChallengeDiscount,
    ArmyUpDiscount,
    MagicUpDiscount,
    ShopGemDiscount,
    ShopRedDiscount,
    ShopMedalDiscount,
    GoldProductUp,
    FoodProductUp,
    EmpireGiftDiscount,
}

/// <summary>The table "EventPreData": the kinds of discount event.</summary>
[AutoRecycle(nameof(Forget))]
public class EventPreData : GameTable
{
    public const string NAME = "EventPreData";
    private static EventPreData? s_CachedInstance;

    public EventPreDefineData[] EventData = [];

    public static EventPreData Instance => GameDataLoader.Cached(ref s_CachedInstance, NAME);

    /// <summary>
    /// Scans from the front, so the first of two rows with the same type wins; no match gives null.
    /// </summary>
    public EventPreDefineData? getData(DiscountEventType inType) => Array.Find(EventData, row => row.type == inType);

    private static void Forget() => s_CachedInstance = null;
}

public class EventPreDefineData
{
    public DiscountEventType type;
}
