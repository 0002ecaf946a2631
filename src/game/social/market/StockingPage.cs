/*
 * Lets the player choose goods, a count and a unit price, and sends them as one lot. Enter fills
 * the list through DisplaySells, which takes its offers from the bag or the museum and selects the
 * first. SetDetailInfo makes a choice current and resets count and price; the steppers then change
 * these within the rule's limits, and UpdateLabels shows the result. Sell confirms and sends the
 * request, with the window handling the answer. Tabs, buttons and steppers call the window, which
 * forwards to this page.
 */
namespace Vantor.Social;

/// <summary>
/// The stall's page for filling a shelf: the goods of the bag or the museum's pieces that may go on it, the one chosen
/// with its count and price, and the request that puts it on the shelf. The shelf and what the answer does to it are
/// the window's.
/// </summary>
internal sealed class StockingPage : IWindowPage<SellHomeUI.Page>
{
    /// <summary>
    /// Once a held price stepper has triggered this often, it goes straight to the highest or
    /// lowest price.
    /// </summary>
    private const int RepeatsBeforeJump = 5;
    private const int MostPieces = 999;

    private readonly SellHomeUI _window;
    private readonly SceneObject _select;
    private readonly UILabelEx _todaySales;
    private readonly TabStrip _tabs;
    private readonly ScrollList _choices;
    private readonly SceneObject _noGoods;
    private readonly SceneObject _context;
    private readonly Image _itemIcon;
    private readonly UILabelEx _itemName;
    private readonly Image _currency;
    private readonly UILabelEx _count;
    private readonly UILabelEx _unitPrice;
    private readonly UILabelEx _total;
    private readonly ContinuesButton _countUp;
    private readonly ContinuesButton _countDown;
    private readonly ContinuesButton _valueUp;
    private readonly ContinuesButton _valueDown;
    private SellItemConfig? mSelectSellItemConfig;
    private int mSelectSellNum;
    /// <summary>
    /// The price of one item; the lot that is sent carries this times the count.
    /// </summary>
    private int mSelectSellValue;
    private bool _collection;

    public StockingPage(SellHomeUI window, SceneObject root, Box body)
    {
        _window = window;
        var select = _select = root.AddGroup("Select");
        _todaySales = select.AddText("TodaySales", "", body.Top(44).Left(330), Theme.Body, Pivot.Left);
        // The order matters: index 1 is the collection, both in this handler and in
        // OfferCollection.
        _tabs = select.AddTabs(
            "Tabs",
            body.Top(Theme.TabHeight).Trim(left: 344, right: 60),
            index => window.OnCollectionChecked(index == 1),
            ("Goods", nameof(L.OM_SellGoods)),
            ("Collection", nameof(L.OM_SellCollection))
        );
        var left = body.Trim(top: 52, bottom: 64).Left(330);
        select.AddImage("Well", "inset", left);
        _choices = select.AddList("Choices", left.Inset(8), new(104, 116));
        var right = body.Trim(top: 52, bottom: 64).Trim(left: 344, right: 12);
        _noGoods = select
            .AddParagraph("Empty", nameof(L.OM_SellCenterEmpty), right.Inset(20), Theme.Heading, Pivot.Center)
            .Object;
        var context = _context = select.AddGroup("Context");
        var head = right.Top(100);
        context.AddImage("IconWell", "inset", head.Left(100));
        _itemIcon = context.AddIcon("Icon", null, head.Left(100).Inset(12));
        _itemName = context.AddText("Name", "", head.Trim(left: 116), Theme.Heading, Pivot.Left);

        (_countDown, _count, _countUp) = AddStepperRow(
            context,
            ("CountCaption", "Count"),
            nameof(L.OM_SellCount),
            right.Trim(top: 116).Top(56)
        );
        (_valueDown, _unitPrice, _valueUp) = AddStepperRow(
            context,
            ("PriceCaption", "Value"),
            nameof(L.OM_SellValueTipe),
            right.Trim(top: 180).Top(56)
        );

        var totalRow = right.Trim(top: 252).Top(56);
        context.AddImage("TotalWell", "pill", totalRow.Inset(40, 8));
        _currency = context.AddIcon("Currency", null, totalRow.Inset(40, 8).Left(44).Place(40, 40));
        _total = context.AddText("Total", "", totalRow.Inset(90, 8), Theme.Number);
        context.AddButton(
            "Sell",
            nameof(L.PM_SELL),
            right.Bottom(Theme.ButtonHeight).Place(200, Theme.ButtonHeight),
            window.OnClickSell
        );
        select.AddButton(
            "Return",
            nameof(L.ITEM_Previous),
            body.Bottom(52).Left(180),
            window.OnClickReturn,
            Tint.Orange
        );
        // IsChoosing reads whether this group is active, so it has to start hidden; otherwise a
        // new window would seem to be filling a shelf already.
        select.SetActive(false);
    }

    /// <summary>A caption, then a figure between its minus and plus, which repeat while held.</summary>
    private static (ContinuesButton Down, UILabelEx Figure, ContinuesButton Up) AddStepperRow(
        SceneObject context,
        (string Caption, string Figure) names,
        string caption,
        Box row
    )
    {
        context.AddText(names.Caption, caption, row.Left(110), Theme.Body, Pivot.Left);
        var down = context.AddStepper(names.Figure + "Down", "minus", row.Trim(left: 120).Left(52), Tint.Red);
        context.AddImage(names.Figure + "Well", "pill", row.Trim(left: 180).Left(120).Place(120, 40));
        var figure = context.AddText(names.Figure, "", row.Trim(left: 180).Left(120).Place(104, 34), Theme.Number);
        var up = context.AddStepper(names.Figure + "Up", "plus", row.Trim(left: 308).Left(52), Tint.Green);
        return (down, figure, up);
    }

    public bool IsChoosing => _select.ActiveSelf;

    /// <summary>The museum's pieces may be sold from the town level that the game sets.</summary>
    public void OfferCollection(bool offered) => _tabs.Tabs[1].Object.SetActive(offered);

    /// <summary>The steppers repeat while held; they are heard only while the window is enabled.</summary>
    public void Listen(bool listening)
    {
        // The same window methods are added and removed, as a handler is only removed by naming
        // the one that was added.
        if (listening)
        {
            _countUp.OnTrigger += _window.OnClickAddItem;
            _countDown.OnTrigger += _window.OnClickSubItem;
            _valueUp.OnTrigger += _window.OnClickAddValue;
            _valueDown.OnTrigger += _window.OnClickSubValue;
            return;
        }
        _countUp.OnTrigger -= _window.OnClickAddItem;
        _countDown.OnTrigger -= _window.OnClickSubItem;
        _valueUp.OnTrigger -= _window.OnClickAddValue;
        _valueDown.OnTrigger -= _window.OnClickSubValue;
    }

    public void Enter(SellHomeUI.Page page)
    {
        _todaySales.Text = string.Format(L.OM_SellTodayLeftTime, _window.Data.sellCenterCanSellNum);
        _select.SetActive(true);
        DisplaySells();
    }

    public void Close() => _select.SetActive(false);

    /// <summary>The goods of the bag that the market's rules let this town sell, or the pieces of the museum.</summary>
    public void DisplaySells()
    {
        // Null means that the museum is still being read; its answer calls this method again.
        if ((_collection ? PieceOffers() : GoodsOffers()) is not { } offers)
            return;
        _choices.Fill(offers, offer => AddChoice(offer.Rule, offer.Held));
        _context.SetActive(offers.Count > 0);
        _noGoods.SetActive(offers.Count == 0);
        // A selection is made at once, so the detail area does not keep showing an item from the
        // list before.
        if (offers.Count > 0)
            SetDetailInfo(offers[0].Rule);
    }

    public void OnCollectionChecked(bool collection)
    {
        // Choosing the tab already shown would otherwise refill the list and throw away the chosen
        // item, count and price.
        if (collection == _collection)
            return;
        _collection = collection;
        // While the page is hidden only the choice of tab is kept; Enter fills the list from it.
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
        // Each choice starts again at one item and its reference price. Minus is disabled because
        // 1 is the lowest count, while the other three steppers are freed from any limit the last
        // choice had reached.
        mSelectSellNum = 1;
        mSelectSellValue = config.ReferenceValue;
        _countDown.IsDisabled = true;
        _countUp.IsDisabled = false;
        _valueUp.IsDisabled = _valueDown.IsDisabled = false;
        // AddChoice names each card by its item code and its slot "Item", and this search relies
        // on both names to mark the chosen one.
        foreach (var choice in _choices.Content.Children)
            choice.FindChild("Item")?.Get<Slot>()?.Selected = choice.Name == config.mItemCode;
        UpdateLabels();
    }

    public void AddItem(bool pressed)
    {
        // A trigger with pressed false is ignored, as is any press while nothing is chosen, which
        // is also the state after a sale was sent.
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        mSelectSellNum++;
        _countDown.IsDisabled = false;
        int held = VZItemDataManager.Instance.GetItemCount(config.mItemCode);
        // Each limit can only lower the count, so the smallest wins whatever the order. With a
        // rule maximum of 10, 30 sales left and 8 held, a press at 7 gives 8, which only the held
        // count caps, and plus is disabled.
        foreach (int limit in new[] { config.mBuyMaxNum, _window.Data.sellCenterCanSellNum })
            Cap(limit);
        // Museum pieces, which sell for star coins, are not kept in the bag, so its count says
        // nothing about them.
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

    public void SubItem(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is null)
            return;
        mSelectSellNum--;
        _countUp.IsDisabled = false;
        // The count stops at 1, so a lot is not brought down to zero items.
        if (mSelectSellNum <= 1)
            (mSelectSellNum, _countDown.IsDisabled) = (1, true);
        UpdateLabels();
    }

    public void AddValue(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        int highest = config.mBuyResMaxValue;
        // With a highest price of 1000 the step is 50, so a press at 980 gives 1030, which is then
        // cut to 1000 and disables plus.
        mSelectSellValue = _valueUp.TrigCount >= RepeatsBeforeJump ? highest : mSelectSellValue + Step(highest);
        _valueDown.IsDisabled = false;
        if (mSelectSellValue >= highest)
            (mSelectSellValue, _valueUp.IsDisabled) = (highest, true);
        UpdateLabels();
    }

    public void SubValue(bool pressed)
    {
        if (!pressed || mSelectSellItemConfig is not { } config)
            return;
        int lowest = config.MinValue;
        // The step comes from the highest price here too, so that plus and minus move by the same
        // amount; only near the ends do they differ, as from 980 up to 1000 and then down to 950.
        mSelectSellValue =
            _valueDown.TrigCount >= RepeatsBeforeJump ? lowest : mSelectSellValue - Step(config.mBuyResMaxValue);
        _valueUp.IsDisabled = false;
        if (mSelectSellValue <= lowest)
            (mSelectSellValue, _valueDown.IsDisabled) = (lowest, true);
        UpdateLabels();
    }

    /// <summary>A twentieth of the highest price, or 1 for a cheap item.</summary>
    public static int Step(int highest) => highest < 20 ? 1 : highest / 20;

    /// <summary>Asks first, then puts the chosen goods on the shelf; the window hears the answer.</summary>
    public void Sell()
    {
        if (mSelectSellItemConfig is not { } config)
            return;
        // The count left for today may have changed since the stepper last capped the number, so
        // it is compared again before asking.
        if (_window.Data.sellCenterCanSellNum < mSelectSellNum)
        {
            PopupTips.PushRed(L.OM_SellCountOver);
            return;
        }
        DialogUI.InitComplexR(
            ok =>
            {
                if (!ok || !_window.Alive())
                    return;
                // The lot is built only after the player agrees, with the shelf, count and unit
                // price as they stand then. Three items at 250 each are sent with a value of 750,
                // the price of the whole lot.
                var lot = new SellItemData
                {
                    slotId = _window.StockedShelf,
                    itemCode = config.mItemCode,
                    resType = config.mBuyResType,
                    num = mSelectSellNum,
                    value = mSelectSellNum * mSelectSellValue,
                };
                // With no choice left, Sell and the steppers do nothing until an item is selected
                // again, so the same choice is not sent twice.
                mSelectSellItemConfig = null;
                _ = new EvtAddGoods(_window.Data, lot, ProcessingMask.Until<int, SellItemData?>(_window.OnGoodsAdded));
            },
            L.OM_SellCheckTips
        );
    }

    /// <summary>
    /// Follows the order of the market's rules, and leaves out goods whose town level is too high
    /// or of which the bag holds none.
    /// </summary>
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
        // Pieces with no copies, or with a count at or above the Loading mark, are left out. The
        // count is cut to 999 for the rule and to the int range for display, so 1500 copies give
        // 999 and 1500.
        if (_window.Data.collections is { } pieces)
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
        // Empties the list while the museum is read, so that goods of the other tab cannot be
        // chosen under this one.
        _choices.Fill(Array.Empty<int>(), _ => { });
        _context.SetActive(false);
        _noGoods.SetActive(true);
        _ = new EvtGetMuseum(
            null,
            ProcessingMask.Until<string?, ulong>(
                (text, coins) =>
                {
                    if (!_window.Alive())
                        return;
                    var read = EvtGetMuseum.Decode(text, coins, addCoin: false);
                    if (read is null)
                        QVGlobal.instance.dialogUI.InitSimple(L.WM_SSOERROR);
                    // A failed read is stored as an empty list and not as null; otherwise the
                    // DisplaySells below would start another request, and go on doing so for as
                    // long as reads failed.
                    _window.Data.collections = [.. read ?? []];
                    // The player may have changed tab or left the page meanwhile; the pieces are
                    // then only kept for the next visit.
                    if (_collection && IsChoosing)
                        DisplaySells();
                }
            )
        );
        return null;
    }

    /// <summary>
    /// The labels are not bound to the fields, so whatever changes the count or the price has to
    /// call this afterwards.
    /// </summary>
    private void UpdateLabels()
    {
        _count.Text = "x" + mSelectSellNum;
        _unitPrice.Text = QVUtility.ConvertToShortNum(mSelectSellValue);
        _total.Text = QVUtility.ConvertToShortNum(mSelectSellNum * mSelectSellValue);
    }

    private void AddChoice(SellItemConfig rule, int held)
    {
        var box = _choices.Cell;
        // The item code serves as the card's name, by which SetDetailInfo finds the card to mark.
        // The tap goes through the window, the same way a handed-in item is selected.
        var root = _choices.Content.AddCard(rule.mItemCode, box, "card", () => _window.SetDetailInfo(rule));
        root.Add<SellSelectCard>().Init(_window, rule, held);
        var config = ItemAssets.Instance.getItemConfig(rule.mItemCode);
        var slot = root.AddSlot("Item", box.Local.Place(88, 88));
        (slot.Frame.SpriteName, slot.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
        slot.Count.Text = Utility.ToCountString(held);
    }
}
