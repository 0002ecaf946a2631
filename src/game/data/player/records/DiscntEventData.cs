namespace Vantor.Data;

/// <summary>A discount or production bonus that runs for a while.</summary>
public class DiscntEventData
{
    public const QVObjectID EveryTarget = (QVObjectID)(-1);
    public const QVObjectID EmpireGiftTarget = (QVObjectID)1;

    /// <summary>The <see cref="discountType"/> whose value is the new price.</summary>
    public const int FixedPrice = 0;

    /// <summary>The <see cref="discountType"/> whose value is a percentage of the price.</summary>
    public const int Percentage = 1;

    enum Sale
    {
        Training = 1,
        HeroRecovery,
        Challenge,
        Boost,
        Shop,
        Production,
        GuildGift,
    }

    public DiscountEventType eventType;
    public int startTime;
    public int endTime;
    public int discountType;
    public int discountValue;
    public QVObjectID targetID = EveryTarget;

    public bool isCurEvent => startTime <= QVGlobal.ServerTimeStamp && QVGlobal.ServerTimeStamp < endTime;

    public bool isNextEvent => QVGlobal.ServerTimeStamp < startTime;

    /// <summary>
    /// A share of the price, as a sale's tip reads it: in Chinese the tenths that are paid ("7折"), elsewhere the share
    /// that is taken off ("30%").
    /// </summary>
    public static string ShareText(int percentPaid) =>
        L.Language is "CN" or "TC" ? $"{percentPaid / 10f:0.#}" : $"{100 - percentPaid}%";

    /// <summary>The events of a reply's "sales" array. Entries that this client does not know are left out.</summary>
    public static DiscntEventData[] ReadSales(JsonList? sales) =>
        [.. (sales ?? []).OfType<JsonObject>().Select(ReadSale).OfType<DiscntEventData>()];

    static DiscntEventData? ReadSale(JsonObject sale)
    {
        int valueType = sale.GetInt("vt");
        if (Classify((Sale)sale.GetInt("type"), sale.GetInt("tar"), valueType) is not var (type, target))
            return null;
        return new DiscntEventData
        {
            eventType = type,
            targetID = target,
            discountType = valueType,
            discountValue = sale.GetInt("val"),
            startTime = sale.GetInt("start"),
            endTime = sale.GetInt("end"),
        };
    }

    // The server names a building kind for boosts and production, and a catalogue or one of its items for the shop.
    static (DiscountEventType, QVObjectID)? Classify(Sale sale, int target, int valueType)
    {
        var id = (QVObjectID)target;
        return (sale, target) switch
        {
            (Sale.Training, _) => ClassifyTraining(QVUtility.TID_S2C(target)),
            (Sale.HeroRecovery, _) => (DiscountEventType.HeroRecoverDiscount, target == 1 ? EveryTarget : id),
            (Sale.Challenge, _) => (DiscountEventType.ChallengeDiscount, EveryTarget),
            (Sale.Boost, (int)QVObjectID.BID_Barracks) => (DiscountEventType.ArmyUpDiscount, EveryTarget),
            (Sale.Boost, (int)QVObjectID.BID_Temple) => (DiscountEventType.MagicUpDiscount, EveryTarget),
            (Sale.Shop, 6) when valueType == Percentage => (DiscountEventType.ShopGemDiscount, EveryTarget),
            (Sale.Shop, 9) when valueType == Percentage => (DiscountEventType.ShopRedDiscount, EveryTarget),
            (Sale.Shop, 10) when valueType == Percentage => (DiscountEventType.ShopMedalDiscount, EveryTarget),
            (Sale.Shop, >= 6000 and <= 6060) => (DiscountEventType.ShopGemDiscount, id),
            (Sale.Shop, >= 9000 and <= 9025) => (DiscountEventType.ShopRedDiscount, id),
            (Sale.Shop, >= 9500 and <= 9513) => (DiscountEventType.ShopMedalDiscount, id),
            (Sale.Production, (int)QVObjectID.BID_GoldMine) => (DiscountEventType.GoldProductUp, EveryTarget),
            (Sale.Production, (int)QVObjectID.BID_Farm) => (DiscountEventType.FoodProductUp, EveryTarget),
            (Sale.GuildGift, (int)EmpireGiftTarget) => (DiscountEventType.EmpireGiftDiscount, EmpireGiftTarget),
            _ => null,
        };
    }

    static (DiscountEventType, QVObjectID) ClassifyTraining(QVObjectID id) =>
        (id.IsSpell() ? DiscountEventType.MagicCostDiscount : DiscountEventType.ArmyCostDiscount, id);
}
