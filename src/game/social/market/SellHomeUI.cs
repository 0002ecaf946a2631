namespace Vantor.Social;

/// <summary>The player's stall: six shelves to stock, sell from, collect the takings of, and take goods back from.</summary>
public sealed partial class SellHomeUI : WyxUIBase
{
    private const int NoShelf = 255;
    private const int RepeatsBeforeJump = 5;
    private const int MostPieces = 999;

    public SellHomeData Data = new();
    private int mSlotIndex = NoShelf;
    private int mSelectSellNum;
    private int mSelectSellValue;
    private SellItemConfig? mSelectSellItemConfig;
    private SellItemConfig? _handedIn;
    private int _withdrawShelf = -1;
    private readonly List<SellHomeCard> _shelves = [];
    private bool _collection;

    public bool IsChoosing => _select.ActiveSelf;

    public static SellHomeUI? Display(Item? item)
    {
        if (TutWidgetReference.sInstance == null)
            return null;
        var window = WyxUIUtility.CreateUI<SellHomeUI>();
        window.Open(closeOther: true);
        window._tabs.Tabs[1].Object.SetActive(GameSettingAssets.CheckCollectTownLevel(false));
        if (item != null)
            window.TrySellItem(item);
        window.Display(true);
        return window;
    }

    /// <summary>Keeps the market's rule for an item handed in, to be offered once the shelves are shown.</summary>
    private void TrySellItem(Item item) =>
        _handedIn = SellItemPredefinedData.Instance.sellItemConig.Find(rule => rule.mItemCode == item.item_code);

    public void Display(bool reload)
    {
        mSlotIndex = NoShelf;
        _normal.SetActive(true);
        _select.SetActive(false);
        if (reload)
            GetServerSellData();
    }

    public void GetServerSellData()
    {
        _shelfGrid.SetActive(false);
        Array.Clear(Data.sellHomeDataList);
        _ = new EvtGetSelfMarket(Data, ProcessingMask.Until<int>(RefreshDisplay));
    }

    public void RefreshDisplay(int code)
    {
        if (code != 0 || !this.Alive())
            return;
        _shelfGrid.SetActive(true);
        _stockCount.Text = string.Format(L.OM_SellAddCountTipe, Data.sellCenterCanSellNum);
        for (int shelf = 0; shelf < SellHomeData.Shelves; shelf++)
            _shelves[shelf].Init(Data.sellHomeDataList[shelf], shelf, this);
        if (_handedIn is not { } kept)
            return;
        _handedIn = null;
        int empty = Array.FindIndex(Data.sellHomeDataList, lot => lot is null);
        if (empty < 0)
            return;
        _shelves[empty].OnClickSell();
        if (IsChoosing)
            SetDetailInfo(kept);
    }

    public void DisplaySelectSells(int shelf)
    {
        mSlotIndex = shelf;
        _todaySales.Text = string.Format(L.OM_SellTodayLeftTime, Data.sellCenterCanSellNum);
        _normal.SetActive(false);
        _select.SetActive(true);
        DisplaySells();
    }

    /// <summary>The goods of the bag that the market's rules let this town sell, or the pieces of the museum.</summary>
    public void DisplaySells()
    {
        if ((_collection ? PieceOffers() : GoodsOffers()) is not { } offers)
            return;
        _choices.Fill(offers, offer => AddChoice(offer.Rule, offer.Held));
        _context.SetActive(offers.Count > 0);
        _noGoods.SetActive(offers.Count == 0);
        if (offers.Count > 0)
            SetDetailInfo(offers[0].Rule);
    }

    private static List<(SellItemConfig Rule, int Held)> GoodsOffers()
    {
        int town = VZPlayerManager.Me.GetTownCenterLevel();
        var bag = VZItemDataManager.Instance;
        return
        [
            .. SellItemPredefinedData
                .Instance.sellItemConig.Where(rule => rule.mTownLevel <= town && bag.GetItemCount(rule.mItemCode) > 0)
                .Select(rule => (rule, bag.GetItemCount(rule.mItemCode))),
        ];
    }

    /// <summary>The museum's pieces, in its order; none yet while the museum is being read.</summary>
    private List<(SellItemConfig Rule, int Held)>? PieceOffers()
    {
        if (Data.collections is { } pieces)
            return
            [
                .. pieces
                    .Where(piece => piece.count is > 0 and < MuseumItem.Loading)
                    .Select(piece =>
                        (
                            (SellItemConfig)new SellCollectionConfig(piece.id, (int)Math.Min(piece.count, MostPieces)),
                            (int)Math.Min(piece.count, int.MaxValue)
                        )
                    ),
            ];
        _choices.Fill(Array.Empty<int>(), _ => { });
        _context.SetActive(false);
        _noGoods.SetActive(true);
        _ = new EvtGetMuseum(
            null,
            ProcessingMask.Until<string?, ulong>(
                (text, coins) =>
                {
                    if (!this.Alive())
                        return;
                    var read = EvtGetMuseum.Decode(text, coins, addCoin: false);
                    if (read is null)
                        QVGlobal.instance.dialogUI.InitSimple(L.WM_SSOERROR);
                    Data.collections = [.. read ?? []];
                    if (_collection && IsChoosing)
                        DisplaySells();
                }
            )
        );
        return null;
    }

    /// <summary>Changes the museum's count of a piece as it goes onto a shelf or comes back.</summary>
    private void CountPiece(SellItemData lot, int change)
    {
        if (lot.resType != Resource.RESOURCE_StarCoin || Data.collections is not { } pieces)
            return;
        if (pieces.Find(piece => piece.id == lot.itemCode) is { } known)
            known.count += change;
        else if (change > 0)
            pieces.Add(new MuseumItem { id = lot.itemCode, count = change });
    }

    public void OnCollectionChecked(bool collection)
    {
        if (collection == _collection)
            return;
        _collection = collection;
        if (IsChoosing)
            DisplaySells();
    }

    public void SetDetailInfo(SellItemConfig config)
    {
        var item = ItemAssets.Instance.getItemConfig(config.mItemCode);
        _itemIcon.SpriteName = item.sprite;
        _itemName.Text = item.Name;
        _currency.SpriteName = WyxUIUtility.ConvertResourceType2Constant(config.mBuyResType);
        mSelectSellItemConfig = config;
        mSelectSellNum = 1;
        mSelectSellValue = config.ReferenceValue;
        _countDown.IsDisabled = true;
        _countUp.IsDisabled = false;
        _valueUp.IsDisabled = _valueDown.IsDisabled = false;
        foreach (var choice in _choices.Content.Children)
            choice.FindChild("Item")?.Get<Slot>()?.Selected = choice.Name == config.mItemCode;
        UpdateLabels();
    }

    public void OnClickAddItem(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        mSelectSellNum++;
        _countDown.IsDisabled = false;
        int held = VZItemDataManager.Instance.GetItemCount(config.mItemCode);
        foreach (int limit in new[] { config.mBuyMaxNum, Data.sellCenterCanSellNum })
            Cap(limit);
        if (config.mBuyResType != Resource.RESOURCE_StarCoin)
            Cap(held);
        UpdateLabels();

        void Cap(int limit)
        {
            if (mSelectSellNum < limit)
                return;
            mSelectSellNum = limit;
            _countUp.IsDisabled = true;
        }
    }

    public void OnClickSubItem(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is null)
            return;
        mSelectSellNum--;
        _countUp.IsDisabled = false;
        if (mSelectSellNum <= 1)
            (mSelectSellNum, _countDown.IsDisabled) = (1, true);
        UpdateLabels();
    }

    public void OnClickAddValue(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        int highest = config.mBuyResMaxValue;
        mSelectSellValue = _valueUp.TrigCount >= RepeatsBeforeJump ? highest : mSelectSellValue + Step(highest);
        _valueDown.IsDisabled = false;
        if (mSelectSellValue >= highest)
            (mSelectSellValue, _valueUp.IsDisabled) = (highest, true);
        UpdateLabels();
    }

    public void OnClickSubValue(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        int lowest = config.MinValue;
        mSelectSellValue =
            _valueDown.TrigCount >= RepeatsBeforeJump ? lowest : mSelectSellValue - Step(config.mBuyResMaxValue);
        _valueUp.IsDisabled = false;
        if (mSelectSellValue <= lowest)
            (mSelectSellValue, _valueDown.IsDisabled) = (lowest, true);
        UpdateLabels();
    }

    /// <summary>A twentieth of the highest price, or 1 for a cheap item.</summary>
    public static int Step(int highest) => highest < 20 ? 1 : highest / 20;

    private void UpdateLabels()
    {
        _count.Text = "x" + mSelectSellNum;
        _unitPrice.Text = QVUtility.ConvertToShortNum(mSelectSellValue);
        _total.Text = QVUtility.ConvertToShortNum(mSelectSellNum * mSelectSellValue);
    }

    public void OnClickSell()
    {
        if (mSelectSellItemConfig is not { } config)
            return;
        if (Data.sellCenterCanSellNum < mSelectSellNum)
        {
            PopupTips.PushRed(L.OM_SellCountOver);
            return;
        }
        DialogUI.InitComplexR(
            ok =>
            {
                if (!ok || !this.Alive())
                    return;
                var lot = new SellItemData
                {
                    slotId = mSlotIndex,
                    itemCode = config.mItemCode,
                    resType = config.mBuyResType,
                    num = mSelectSellNum,
                    value = mSelectSellNum * mSelectSellValue,
                };
                mSelectSellItemConfig = null;
                _ = new EvtAddGoods(Data, lot, ProcessingMask.Until<int, SellItemData?>(OnGoodsAdded));
            },
            L.OM_SellCheckTips
        );
    }

    public void OnGoodsAdded(int code, SellItemData? lot)
    {
        if (code != 0)
            PopupTips.PushRed(EvtAddGoods.Refusal(code));
        if (!this.Alive())
            return;
        int shelf = mSlotIndex;
        _normal.SetActive(true);
        _select.SetActive(false);
        if (code != 0)
        {
            Display(true);
            return;
        }
        if (lot != null)
            CountPiece(lot, -lot.num);
        if (shelf != NoShelf && lot != null)
            Data.sellHomeDataList[shelf] = lot;
        RefreshDisplay(0);
    }

    public void TryWithdrawItem(int shelf)
    {
        if (Data.sellHomeDataList[shelf] is not { } lot)
            return;
        if (lot.sellName != SellItemData.Withdrawable)
        {
            QVGlobal.instance.dialogUI.InitSimple(L.OM_WithdrawError);
            return;
        }
        _withdrawShelf = shelf;
        DialogUI.InitComplexR(
            ok =>
            {
                if (!ok || !this.Alive() || Data.sellHomeDataList[_withdrawShelf] is not { } chosen)
                    return;
                int at = _withdrawShelf;
                Data.sellHomeDataList[at] = null;
                _ = new EvtWithdraw(
                    chosen,
                    ProcessingMask.Until<int>(code =>
                    {
                        ShowWithdrawn(code);
                        if (!this.Alive())
                            return;
                        if (code == 0)
                        {
                            // A piece goes back to the museum, not to the bag.
                            CountPiece(chosen, chosen.num);
                            RefreshDisplay(0);
                        }
                        else
                            Data.sellHomeDataList[at] = chosen;
                    })
                );
            },
            L.OM_WithdrawConfirm
        );
    }

    /// <summary>The tip of a withdrawal's answer.</summary>
    private static void ShowWithdrawn(int code)
    {
        if (code == 0)
            PopupTips.Push(L.OM_WithdrawSuccess);
        else
            PopupTips.PushRed(code == EvtWithdraw.BagFull ? L.ITEM_BagFullHint : L.OM_WithdrawFail + code);
    }

    /// <summary>Collects a sold shelf's money; the shelf empties on success, and the stall reloads otherwise.</summary>
    public void Collect(int shelf)
    {
        QVGameManager.instance.UseGemCheck();
        _ = new EvtSelectCoin(
            ProcessingMask.Until<int, Gains?>(
                (code, received) =>
                {
                    if (code != 0)
                        PopupTips.PushRed(EvtSelectCoin.Refusal(code));
                    PopupItems.Show(received);
                    if (!this.Alive())
                        return;
                    if (code != 0)
                    {
                        Display(true);
                        return;
                    }
                    Data.sellHomeDataList[shelf] = null;
                    RefreshDisplay(0);
                }
            ),
            shelf
        );
    }

    public void OnClickReturn() => Display(false);

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Sell);

    protected override void OnEnable()
    {
        base.OnEnable();
        _countUp.OnTrigger += OnClickAddItem;
        _countDown.OnTrigger += OnClickSubItem;
        _valueUp.OnTrigger += OnClickAddValue;
        _valueDown.OnTrigger += OnClickSubValue;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _countUp.OnTrigger -= OnClickAddItem;
        _countDown.OnTrigger -= OnClickSubItem;
        _valueUp.OnTrigger -= OnClickAddValue;
        _valueDown.OnTrigger -= OnClickSubValue;
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }
}
