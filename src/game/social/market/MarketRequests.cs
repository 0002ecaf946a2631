/*
 * Asks the server for the market's lots and buys one of them. Each constructor adds the request's
 * fields, and each response writes a successful reply into the player's shared SellCenterData
 * before it calls back, so the callback can read the new state there. After a failure that data
 * stays as it was, and the callback still runs with the code.
 */
namespace Vantor.Social
{
    /// <summary>The market's lots, ordinary goods or museum pieces. The callback gets the code.</summary>
    public sealed class EvtGetMarket : CommonWWWEvent
    {
        private const int CollectionMode = 2;
        private readonly bool _collection;
        private readonly Action<int> _done;

        public EvtGetMarket(bool collection, Action<int> done)
            : base("shop.mktShopping")
        {
            (_collection, _done) = (collection, done);
            // Ordinary goods are asked for without this field.
            if (collection)
                AddData("cm", CollectionMode);
        }

        public override void response(int code)
        {
            if (code == 0)
            {
                var data = VZPlayerManager.SellCenterData;
                data.sellCenterCanBuyNum = GetInteger("rm_vend");
                // A reply without an opening time counts as an open market, which -1 stands for.
                data.sellCenterOpenTime = RecvData.GetInt("t", -1);
                // Replaces the whole list of the requested mode and leaves the other mode's alone.
                data.SetItemData(_collection, Decode(RecvData.GetObjects("goods")));
            }
            _done(code);
        }

        /// <summary>Lots without an id or with an item this client does not know are skipped.</summary>
        public static SellItemData?[] Decode(IEnumerable<JsonObject> goods) =>
            [
                .. goods
                    .Select(SellItemData.FromGoods)
                    .Where(lot => lot.goodId is { Length: > 0 } && SellItemData.IsKnown(lot)),
            ];
    }
}

namespace Quorvane
{
    /// <summary>Buys one lot of the market. The callback gets the code, the lot and what it brought.</summary>
    public sealed class EvtBuyItem : CommonWWWEvent
    {
        private readonly SellItemData _lot;
        private readonly Action<int, SellItemData?, Gains?> _done;

        public EvtBuyItem(SellItemData lot, Action<int, SellItemData?, Gains?> done)
            : base("shop.mktVend")
        {
            (_lot, _done) = (lot, done);
            AddData("gid", lot.goodId ?? "");
        }

        public override void response(int code)
        {
            // Stays null when the purchase fails, so the callback must expect null.
            Gains? received = null;
            if (code == 0)
            {
                received = VZItemDataManager.GainLoots(this, "mkt_items");
                var data = VZPlayerManager.SellCenterData;
                data.sellCenterCanBuyNum = GetInteger("rm_vend");
                data.sellCenterOpenTime = RecvData.GetInt("t", -1);
                // The reply's value is the currency's new total, not the price paid, so nothing is
                // subtracted here. Purse ignores a currency it has no case for.
                Purse.SetTotal((Resource)GetInteger("money"), GetInteger("value"), this);
            }
            _done(code, _lot, received);
        }

        /// <summary>
        /// Words a failed purchase. Some codes share a text, such as -10 and -12; an unlisted one,
        /// for example -6, gets the default. Zero would get it too, so ask only after a failure.
        /// </summary>
        public static string Refusal(int code) =>
            code switch
            {
                -1 => L.OM_SellBuyError01,
                -2 or -21 => L.OM_SellBuyError02,
                -3 => L.OM_SellBuyError03,
                -4 => L.OM_SellBuyError04,
                -5 => L.OM_SellBuyError05,
                -7 => L.OM_SellBuyError07,
                -8 => L.OM_SellBuyError08,
                -10 or -12 => L.OM_SellBuyError10,
                _ => L.OM_SellBuyErrorDefault,
            };
    }
}
