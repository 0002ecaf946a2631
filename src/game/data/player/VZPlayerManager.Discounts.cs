/*
 * Finds the sale that is running for a kind of purchase and works out the price under it. Running
 * does the lookup for the others: it walks eventDataList and compares type, target and server
 * time. Only FindDiscountEvent falls back from an event for one target to the event for every
 * target; a direct call to Running matches the given target alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Data;

// Which discount event is running, and what it does to a price.
public partial class VZPlayerManager
{
    public bool HasEmpireGiftEvent =>
        CheckCurEvent(DiscountEventType.EmpireGiftDiscount, DiscntEventData.EmpireGiftTarget, out _);

    /// <summary>The running event for that target, else the one for every target.</summary>
    public static DiscntEventData? FindDiscountEvent(DiscountEventType type, QVObjectID targetId) =>
        instance.Running(type, targetId) ?? instance.Running(type, DiscntEventData.EveryTarget);

    /// <summary>
    /// Null both when the list has not been set and when no entry has that shop id.
    /// </summary>
    public static EmpireGiftConfigData? FindEmpireGiftConfig(QVObjectID shopid, List<EmpireGiftConfigData>? list) =>
        list?.Find(config => config.shopID == shopid);

    public bool CheckCurEvent(
        DiscountEventType type,
        QVObjectID targetID,
        [NotNullWhen(true)] out DiscntEventData? discount
    ) => (discount = Running(type, targetID)) is not null;

    public int GetTrainDiscount(QVObjectID id, int cost)
    {
        var type = id.IsSpell() ? DiscountEventType.MagicCostDiscount : DiscountEventType.ArmyCostDiscount;
        if (Running(type, id) is not { } discount)
            return cost;
        // A fixed price replaces the cost outright. Otherwise the value is the percentage still to
        // pay, rounded up: a cost of 55 at 70 gives 38.5, so 39.
        return discount.discountType == DiscntEventData.FixedPrice
            ? discount.discountValue
            : (int)MathF.Ceiling(cost * discount.discountValue / 100f);
    }

    public DiscntEventData? GetHeroDiscoverDiscount(QVObjectID id) =>
        FindDiscountEvent(DiscountEventType.HeroRecoverDiscount, id);

    /// <summary>
    /// The hero's own event goes before the general one. The value is the share to pay, rounded up:
    /// 25 at 50 gives 12.5, so 13.
    /// </summary>
    public int GetHeroDiscoverDiscount(QVObjectID id, int cost) =>
        GetHeroDiscoverDiscount(id) is { } discount ? (int)MathF.Ceiling(discount.discountValue / 100f * cost) : cost;

    /// <summary>What a boost of the troop or spell queue costs under a running sale, or null when none runs.</summary>
    public int? GetSpeedUpDiscount(bool isArmy, int fullPrice)
    {
        var type = isArmy ? DiscountEventType.ArmyUpDiscount : DiscountEventType.MagicUpDiscount;
        if (Running(type, DiscntEventData.EveryTarget) is not { } sale)
            return null;
        return sale.discountType == DiscntEventData.FixedPrice
            ? sale.discountValue
            : (int)MathF.Ceiling(fullPrice * sale.discountValue / 100f);
    }

    public DiscntEventData? GetChallengeDiscount() =>
        Running(DiscountEventType.ChallengeDiscount, DiscntEventData.EveryTarget);

    DiscntEventData? Running(DiscountEventType type, QVObjectID targetID)
    {
        long now = QVGlobal.ServerTimeStamp;
        foreach (var discount in eventDataList)
        {
            // Both ends are exclusive: an event from 100 to 200 runs from 101 to 199.
            bool running = discount.startTime < now && now < discount.endTime;
            // The first match wins, so the order of the list decides between overlapping events.
            if (running && discount.eventType == type && discount.targetID == targetID)
                return discount;
        }
        return null;
    }
}
