/*
 * Carries the stall's four server calls: load, stock, withdraw and collect. Each constructor names
 * its request and most add the fields to send, and response handles the answer. On code 0 it first
 * applies what the reply brings to the stall data, the bag or the purse, and only then calls back,
 * so the window redraws from values already up to date. On any other code those are left alone and
 * the callback gets just the code, which the Refusal methods turn into text for two of the calls.
 */
namespace Vantor.Social;

/// <summary>The player's own shelves, into the stall's data; the callback gets the code.</summary>
public sealed class EvtGetSelfMarket : CommonWWWEvent
{
    private readonly SellHomeData _data;
    private readonly Action<int> _done;

    public EvtGetSelfMarket(SellHomeData data, Action<int> done)
        : base("shop.mktOrganize")
    {
        (_data, _done) = (data, done);
    }

    public override void response(int code)
    {
        if (code == 0)
        {
            var data = _data;
            data.sellCenterCanSellNum = GetInteger("rm_stock");
            // A missing time becomes -1, which the cards read as open for stocking but not for
            // withdrawing, as that needs -2.
            data.sellCenterOpenTime = RecvData.GetInt("t", -1);
            foreach (var entry in RecvData.GetObjects("goods"))
            {
                var lot = SellHomeData.FromShelf(entry);
                // An entry without a shelf number carries -1 and is dropped here, as is one past
                // shelf 5 or of an unknown item. If two entries name the same shelf, the later one
                // stays.
                if (lot.slotId is >= 0 and < SellHomeData.Shelves && SellItemData.IsKnown(lot))
                    data.sellHomeDataList[lot.slotId] = lot;
            }
        }
        _done(code);
    }
}

/// <summary>Puts goods from the bag onto a shelf. The callback gets the code, and the lot when it was stocked.</summary>
public sealed class EvtAddGoods : CommonWWWEvent
{
    /// <summary>
    /// The lot is kept as sent and handed back on success, since the window stores that same object
    /// on its shelf.
    /// </summary>
    private readonly SellHomeData _data;
    private readonly SellItemData _lot;
    private readonly Action<int, SellItemData?> _done;

    public EvtAddGoods(SellHomeData data, SellItemData lot, Action<int, SellItemData?> done)
        : base("shop.mktStock")
    {
        (_data, _lot, _done) = (data, lot, done);
        AddData("shelf", lot.slotId);
        AddData("id", lot.itemCode);
        AddData("count", lot.num);
        AddData("money", (int)lot.resType);
        AddData("price", lot.value);
    }

    public override void response(int code)
    {
        if (code == 0)
        {
            // Stocking uses up part of the sales left, so the count and the time are taken from
            // the reply and not worked out here.
            _data.sellCenterCanSellNum = GetInteger("rm_stock");
            _data.sellCenterOpenTime = RecvData.GetInt("t", -1);
            var bag = VZItemDataManager.Instance;
            // The bag is brought up to date before the callback, so that counts read from it
            // afterwards reflect the sale.
            foreach (var left in RecvData.GetObjects("mkt_items"))
                bag.removeItemWithCheck(bag.deserializeCustomItem(left));
        }
        _done(code, code == 0 ? _lot : null);
    }

    /// <summary>
    /// Codes without a text of their own, such as -4, fall to the default.
    /// </summary>
    public static string Refusal(int code) =>
        code switch
        {
            -1 => L.OM_SellAddError01,
            -2 => L.OM_SellAddError02,
            -3 => L.OM_SellAddError03,
            -5 => L.OM_SellAddError05,
            -6 => L.OM_SellAddError06,
            -7 => L.OM_SellBuyError07,
            -8 => L.OM_SellAddError08,
            -9 => L.OM_SellAddError09,
            -10 => L.OM_SellBuyError10,
            -11 => L.OM_SellAddError11,
            _ => L.OM_SellAddErrorDefault,
        };
}

/// <summary>Takes goods back from a shelf into the bag. The callback gets the code.</summary>
public sealed class EvtWithdraw : CommonWWWEvent
{
    /// <summary>
    /// Told apart from other failures by the window, which shows a hint for it in place of the
    /// general text with the code.
    /// </summary>
    public const int BagFull = -4;
    private readonly Action<int> _done;

    public EvtWithdraw(SellItemData lot, Action<int> done)
        : base("shop.mktWithdraw")
    {
        _done = done;
        AddData("shelf", lot.slotId);
        AddData("id", lot.itemCode);
        AddData("count", lot.num);
        AddData("level", lot.level);
    }

    public override void response(int code)
    {
        // The returned goods are read from the reply's "items" before the callback runs.
        if (code == 0)
            VZItemDataManager.CollectLoots(this, "items");
        _done(code);
    }
}

/// <summary>Takes the money of goods that were bought off a shelf. The callback gets the code and what came in.</summary>
public sealed class EvtSelectCoin : CommonWWWEvent
{
    private readonly Action<int, Gains?> _done;

    public EvtSelectCoin(Action<int, Gains?> done, int shelf)
        : base("shop.mktCollect")
    {
        _done = done;
        AddData("shelf", shelf);
    }

    public override void response(int code)
    {
        // Credit runs before the callback, so the purse already holds the new total when the
        // window shows the gains.
        _done(code, code == 0 ? Credit((Resource)GetInteger("money"), GetInteger("value"), this) : null);
    }

    public static string Refusal(int code) =>
        code switch
        {
            -1 => L.OM_SellColIconError01,
            -2 => L.OM_SellColIconError02,
            -9 => L.OM_SellColIconError09,
            _ => L.OM_SellColIconErrorDefault,
        };

    /// <summary>Takes the new total, and returns what came in over the present one.</summary>
    private static Gains? Credit(Resource money, int total, WWWMessage reply)
    {
        // A currency not listed here gives no gains to show, yet its total is still set below.
        QVObjectID? gift = money switch
        {
            Resource.RESOURCE_Gold => QVObjectID.GID_GOLD,
            Resource.RESOURCE_Food => QVObjectID.GID_FOOD,
            Resource.RESOURCE_Diamond => QVObjectID.GID_DIAMOND,
            Resource.RESOUECE_Red => QVObjectID.GID_RED,
            _ => null,
        };
        // The reply gives the new balance, not the amount added, so the old balance must be read
        // before SetTotal replaces it. With 500 in the purse and a total of 740, the gains are
        // 240.
        Gains? gains = gift is { } id && Purse.Balance(money) is { } before ? Gains.Of(id, total - before) : null;
        Purse.SetTotal(money, total, reply);
        return gains;
    }
}
