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
            if (collection)
                AddData("cm", CollectionMode);
            ProcessingMask.Show();
        }

        public override void response(int code)
        {
            ProcessingMask.Hide();
            if (code == -1)
                PopupTips.Push(L.OM_SellGetShopError01);
            if (code == 0)
            {
                var data = VZPlayerManager.SellCenterData;
                data.sellCenterCanBuyNum = GetInteger("rm_vend");
                data.sellCenterOpenTime = RecvData.GetInt("t", -1);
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
    /// <summary>Buys one lot of the market.</summary>
    public sealed class EvtBuyItem : CommonWWWEvent
    {
        private readonly SellCenterUI? _window;
        private SellItemData? _lot;

        public EvtBuyItem(SellCenterUI? window, SellItemData lot)
            : base("shop.mktVend")
        {
            (_window, _lot) = (window, lot);
            AddData("gid", lot.goodId ?? "");
            ProcessingMask.Show();
        }

        public override void response(int code)
        {
            ProcessingMask.Hide();
            var lot = _lot;
            if (code == 0)
            {
                VZItemDataManager.CollectLoots(this, "mkt_items", L.DAILY_MailGet);
                var data = VZPlayerManager.SellCenterData;
                data.sellCenterCanBuyNum = GetInteger("rm_vend");
                data.sellCenterOpenTime = RecvData.GetInt("t", -1);
                Purse.SetTotal((Resource)GetInteger("money"), GetInteger("value"));
            }
            else
            {
                PopupTips.PushRed(Refusal(code));
                _lot = null;
            }
            if (_window.Alive())
                _window!.OnItemBought(code, lot);
        }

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
