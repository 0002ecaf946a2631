namespace Vantor.Social;

/// <summary>The player's own shelves.</summary>
public sealed class EvtGetSelfMarket : CommonWWWEvent
{
    private readonly SellHomeUI _window;

    public EvtGetSelfMarket(SellHomeUI window)
        : base("shop.mktOrganize")
    {
        _window = window;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (!_window.Alive())
            return;
        if (code == 0)
        {
            var data = _window.Data;
            data.sellCenterCanSellNum = GetInteger("rm_stock");
            data.sellCenterOpenTime = RecvData.GetInt("t", -1);
            foreach (var entry in RecvData.GetObjects("goods"))
            {
                var lot = SellHomeData.FromShelf(entry);
                if (lot.slotId is >= 0 and < SellHomeData.Shelves && SellItemData.IsKnown(lot))
                    data.sellHomeDataList[lot.slotId] = lot;
            }
        }
        _window.RefreshDisplay(code);
    }
}

/// <summary>Puts goods from the bag onto a shelf.</summary>
public sealed class EvtAddGoods : CommonWWWEvent
{
    private readonly SellHomeUI _window;
    private SellItemData? _lot;

    public EvtAddGoods(SellHomeUI window, SellItemData lot)
        : base("shop.mktStock")
    {
        (_window, _lot) = (window, lot);
        AddData("shelf", lot.slotId);
        AddData("id", lot.itemCode);
        AddData("count", lot.num);
        AddData("money", (int)lot.resType);
        AddData("price", lot.value);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code == 0)
        {
            if (_window.Alive())
            {
                _window.Data.sellCenterCanSellNum = GetInteger("rm_stock");
                _window.Data.sellCenterOpenTime = RecvData.GetInt("t", -1);
            }
            var bag = VZItemDataManager.Instance;
            foreach (var left in RecvData.GetObjects("mkt_items"))
                bag.removeItemWithCheck(bag.deserializeCustomItem(left));
        }
        else
        {
            PopupTips.PushRed(Refusal(code));
            _lot = null;
        }
        if (_window.Alive())
            _window.OnGoodsAdded(code, _lot);
    }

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

/// <summary>Takes goods back from a shelf. The callback gets null, or the lot to put back on a refusal.</summary>
public sealed class EvtWithdraw : CommonWWWEvent
{
    private const int BagFull = -4;
    private readonly SellItemData _lot;
    private readonly Action<SellItemData?> _done;

    public EvtWithdraw(SellItemData lot, Action<SellItemData?> done)
        : base("shop.mktWithdraw")
    {
        (_lot, _done) = (lot, done);
        AddData("shelf", lot.slotId);
        AddData("id", lot.itemCode);
        AddData("count", lot.num);
        AddData("level", lot.level);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        switch (code)
        {
            case 0:
                VZItemDataManager.CollectLoots(this, "items", null);
                PopupTips.Push(L.OM_WithdrawSuccess);
                _done(null);
                return;
            case BagFull:
                PopupTips.PushRed(L.ITEM_BagFullHint);
                break;
            default:
                PopupTips.PushRed(L.OM_WithdrawFail + code);
                break;
        }
        _done(_lot);
    }
}

/// <summary>Takes the money of goods that were bought off a shelf.</summary>
public sealed class EvtSelectCoin : CommonWWWEvent
{
    private readonly Action<int> _done;

    public EvtSelectCoin(Action<int> done, int shelf)
        : base("shop.mktCollect")
    {
        _done = done;
        AddData("shelf", shelf);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code == 0)
            Credit((Resource)GetInteger("money"), GetInteger("value"));
        else
            PopupTips.PushRed(
                code switch
                {
                    -1 => L.OM_SellColIconError01,
                    -2 => L.OM_SellColIconError02,
                    -9 => L.OM_SellColIconError09,
                    _ => L.OM_SellColIconErrorDefault,
                }
            );
        _done(code);
    }

    /// <summary>Shows what came in over the present total, then takes the new total.</summary>
    private static void Credit(Resource money, int total)
    {
        QVObjectID? gift = money switch
        {
            Resource.RESOURCE_Gold => QVObjectID.GID_GOLD,
            Resource.RESOURCE_Food => QVObjectID.GID_FOOD,
            Resource.RESOURCE_Diamond => QVObjectID.GID_DIAMOND,
            Resource.RESOUECE_Red => QVObjectID.GID_RED,
            _ => null,
        };
        if (gift is { } id && Purse.Balance(money) is { } before)
        {
            var shown = new PopupItemsData();
            shown.GiftId.Add(id);
            shown.GiftCount.Add(total - before);
            QVGlobal.instance.popupItems.pushCombineGifts(shown, L.DAILY_MailGet, PopupItems.UsualSeconds);
        }
        Purse.SetTotal(money, total);
    }
}
