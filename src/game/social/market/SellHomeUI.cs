/*
 * Holds the stall's data and runs the requests that change it, while two pages do the drawing.
 * Display loads the shelves through GetServerSellData, whose answer reaches RefreshDisplay and is
 * drawn as cards. A tap on a card comes back here as DisplaySelectSells, TryWithdrawItem or
 * Collect, and a stocked lot comes back through OnGoodsAdded. After a success the local shelf list
 * is edited and redrawn without another load. The window destroys itself on closing, so answers
 * that arrive late check Alive before touching it.
 */
namespace Vantor.Social;

/// <summary>The player's stall: six shelves to stock, sell from, collect the takings of, and take goods back from.</summary>
public sealed partial class SellHomeUI : WyxUIBase
{
    /// <summary>
    /// Lies outside the shelf range 0 to 5, so it must be ruled out before mSlotIndex is used as an
    /// index.
    /// </summary>
    private const int NoShelf = 255;

    public SellHomeData Data = new();
    private int mSlotIndex = NoShelf;
    private SellItemConfig? _handedIn;
    private int _withdrawShelf = -1;

    public bool IsChoosing => _stocking.IsChoosing;

    public static SellHomeUI? Display(Item? item)
    {
        if (TutWidgetReference.sInstance == null)
            return null;
        var window = WyxUIUtility.CreateUI<SellHomeUI>();
        window.Open(closeOther: true);
        window._stocking.OfferCollection(GameSettingAssets.CheckCollectTownLevel(false));
        // The item has to be noted before the load begins, because the load's answer is what uses
        // it up.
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
        ShowPage(Page.Shelves);
        if (reload)
            GetServerSellData();
    }

    public void GetServerSellData()
    {
        _shelvesPage.Loading();
        // The answer writes only the shelves it names, so a lot that is gone would linger if the
        // list were not cleared first.
        Array.Clear(Data.sellHomeDataList);
        _ = new EvtGetSelfMarket(Data, ProcessingMask.Until<int>(RefreshDisplay));
    }

    public void RefreshDisplay(int code)
    {
        // After a failed load nothing is drawn, which leaves the shelf grid hidden as Loading set
        // it.
        if (code != 0 || !this.Alive())
            return;
        _shelvesPage.Draw(this);
        if (_handedIn is not { } kept)
            return;
        // Cleared before the tap, so that the item is offered once and later redraws do not open
        // the stocking page again.
        _handedIn = null;
        int empty = Array.FindIndex(Data.sellHomeDataList, lot => lot is null);
        if (empty < 0)
            return;
        // The tap goes through the card's own checks and may be refused, for instance when no
        // sales are left. Only if the stocking page did open is the kept item selected, in place
        // of the first choice that the page picked on entering.
        _shelvesPage.Tap(empty);
        if (IsChoosing)
            SetDetailInfo(kept);
    }

    /// <summary>
    /// The shelf is stored before the page opens and stays set, so that the sale can read it
    /// through StockedShelf and the answer can place the lot.
    /// </summary>
    public void DisplaySelectSells(int shelf)
    {
        mSlotIndex = shelf;
        ShowPage(Page.Stocking);
    }

    public void DisplaySells() => _stocking.DisplaySells();

    /// <summary>Changes the museum's count of a piece as it goes onto a shelf or comes back.</summary>
    private void CountPiece(SellItemData lot, int change)
    {
        // Only lots priced in star coins are museum pieces. If the museum has not been read yet
        // there is no count to correct, as a later read brings its own.
        if (lot.resType != Resource.RESOURCE_StarCoin || Data.collections is not { } pieces)
            return;
        if (pieces.Find(piece => piece.id == lot.itemCode) is { } known)
            known.count += change;
        else if (change > 0)
            pieces.Add(new MuseumItem { id = lot.itemCode, count = change });
    }

    public void OnCollectionChecked(bool collection) => _stocking.OnCollectionChecked(collection);

    public void SetDetailInfo(SellItemConfig config) => _stocking.SetDetailInfo(config);

    public void OnClickAddItem(bool pressed) => _stocking.AddItem(pressed);

    public void OnClickSubItem(bool pressed) => _stocking.SubItem(pressed);

    public void OnClickAddValue(bool pressed) => _stocking.AddValue(pressed);

    public void OnClickSubValue(bool pressed) => _stocking.SubValue(pressed);

    /// <summary>A twentieth of the highest price, or 1 for a cheap item.</summary>
    public static int Step(int highest) => StockingPage.Step(highest);

    public void OnClickSell() => _stocking.Sell();

    /// <summary>The shelf being filled.</summary>
    internal int StockedShelf => mSlotIndex;

    /// <summary>
    /// Receives the answer to EvtAddGoods. A refusal is shown even if the window has gone; after it
    /// the shelves are loaded again, while a success is written into the local data.
    /// </summary>
    public void OnGoodsAdded(int code, SellItemData? lot)
    {
        if (code != 0)
            PopupTips.PushRed(EvtAddGoods.Refusal(code));
        if (!this.Alive())
            return;
        int shelf = mSlotIndex;
        ShowPage(Page.Shelves);
        if (code != 0)
        {
            Display(true);
            return;
        }
        // Stocking 3 of a piece changes its museum count by -3; a withdrawal later adds the 3
        // back.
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
                // The dialog may be answered late, so the window and the shelf are checked again
                // before anything is sent.
                if (!ok || !this.Alive() || Data.sellHomeDataList[_withdrawShelf] is not { } chosen)
                    return;
                // The answer uses this local copy, as the field may name another shelf by then.
                int at = _withdrawShelf;
                // Emptied before the request goes out, so a second tap finds no lot to withdraw; a
                // failure puts the lot back.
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
                    // Shown before the Alive check, since the money has been credited whether or
                    // not the window is still open.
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

    private void ShowPage(Page page)
    {
        // Pages hide in Close and show in Enter, so closing comes first; the other order could
        // hide the page just entered.
        Pages.Close(this);
        Pages.Enter(this, page);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the call in OnDisable; without that pairing the steppers would gain a second
        // set of handlers on enabling again, and one press would count twice.
        _stocking.Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _stocking.Listen(false);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }
}
