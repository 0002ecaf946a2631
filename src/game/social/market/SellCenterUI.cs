/*
 * Shows the market's lots, lets the player buy them and limits how often the server is asked.
 * Opening, switching tabs and refreshing all go through GetServerSellData, which either sends a
 * request or reuses the stored lists; GotServerSellData then shows goods or a message. Lists and
 * fetch times live in the player's SellCenterData, so they survive the window. A card's purchase
 * returns through OnItemBought, which blanks the lot and redraws.
 */
namespace Vantor.Social;

/// <summary>The market: what residents and other players offer, bought with the currency each lot names.</summary>
public sealed partial class SellCenterUI : WyxUIBase
{
    public const float RefetchPause = 30;

    private ScrollList _list = null!;
    private SceneObject _normal = null!;
    private SceneObject _empty = null!;
    private UILabelEx _info = null!;
    private UILabelEx _left = null!;
    private ThemeButton _refresh = null!;
    private SceneObject _refreshTime = null!;
    private UILabelEx _refreshLabel = null!;
    private TabStrip _tabs = null!;
    private readonly List<SellCenterCard> _cards = [];
    /// <summary>
    /// Lets Update drive the refresh button and its countdown. It becomes true when goods are
    /// shown, or when the list is empty but purchases remain.
    /// </summary>
    private bool _isDataReady;
    private bool _collection;

    private static SellCenterData Data => VZPlayerManager.SellCenterData;

    public static SellCenterUI? Display()
    {
        if (TutWidgetReference.sInstance == null)
            return null;
        var window = WyxUIUtility.CreateUI<SellCenterUI>();
        window.Open(closeOther: true);
        // Both groups stay hidden until GotServerSellData picks one, which happens at once if
        // stored data is still fresh.
        window._normal.SetActive(false);
        window._empty.SetActive(false);
        window._tabs.Tabs[1].Object.SetActive(GameSettingAssets.CheckCollectTownLevel(false));
        window.GetServerSellData();
        return window;
    }

    /// <summary>
    /// Returns a reference, so assigning to it writes the time of the current tab's mode into the
    /// shared data. Each mode has its own pause.
    /// </summary>
    private ref double LastFetch => ref _collection ? ref Data.LastCollectionFetch : ref Data.LastGoodsFetch;

    public void GetServerSellData()
    {
        // Sends only when more than 30 seconds have passed: after a fetch at 100, a call at 130
        // still reuses the stored list. The initial -30 lets the first call through.
        if (Time.Real - LastFetch > RefetchPause)
        {
            // Stamped at sending, not on reply, so failed requests count towards the pause as
            // well.
            LastFetch = Time.Real;
            _ = new EvtGetMarket(
                _collection,
                ProcessingMask.Until<int>(code =>
                {
                    if (code == -1)
                        PopupTips.Push(L.OM_SellGetShopError01);
                    GotServerSellData(code);
                })
            );
        }
        else
            GotServerSellData(0);
    }

    public void GotServerSellData(int code)
    {
        // The window may have been closed while the request was under way; the reply's data is
        // stored by then.
        if (!this.Alive())
            return;
        // The order matters: a failure hides everything else, then a closed market, and only then
        // is the list looked at. The closing text counts down from the opening time, so 1000 at
        // server time 940 gives 60.
        if (code != 0)
            ShowEmpty(L.OM_SellCenterWait);
        else if (Data.sellCenterOpenTime > 0)
            ShowEmpty(
                string.Format(
                    L.OM_SellCenterClose,
                    QVUtility.ConvertToString((int)(Data.sellCenterOpenTime - QVGlobal.ServerTimeStamp))
                )
            );
        else if (Data.GetItemData(_collection) is { Length: > 0 })
            DisplayContent();
        else
        {
            ShowEmpty(Data.sellCenterCanBuyNum <= 0 ? L.OM_SellBuyError12 : L.OM_SellCenterEmpty);
            _isDataReady = Data.sellCenterCanBuyNum > 0;
        }
    }

    private void ShowEmpty(string text)
    {
        _normal.SetActive(false);
        _empty.SetActive(true);
        _info.Text = text;
    }

    public void DisplayContent()
    {
        ProcessingMask.Hide();
        _empty.SetActive(false);
        _normal.SetActive(true);
        _isDataReady = true;
        _left.Text = string.Format(L.OM_SellBuyLeftTimesTips, Data.sellCenterCanBuyNum);
        _cards.Clear();
        // Lots already bought are null in the array, and OfType drops them. AddCard refills the
        // card list cleared above.
        _list.Fill(Data.GetItemData(_collection).OfType<SellItemData>(), AddCard);
    }

    /// <summary>
    /// After a failure the market is fetched again, or just redrawn from stored data if the pause
    /// still runs.
    /// </summary>
    public void OnItemBought(int code, SellItemData? lot)
    {
        if (code != 0)
        {
            GetServerSellData();
            return;
        }
        var goods = Data.GetItemData(_collection);
        for (int i = 0; i < goods.Length; i++)
        {
            // Compares references, so the lot must be the very object from the list. If the player
            // has changed tabs meanwhile, nothing matches and the list is simply redrawn.
            if (goods[i] == lot)
                goods[i] = null;
        }
        DisplayContent();
    }

    public void OnCollectionChecked(bool collection)
    {
        _collection = collection;
        GetServerSellData();
    }

    public void OnClickRefresh() => GetServerSellData();

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Sell);

    protected override void Update()
    {
        base.Update();
        if (!_isDataReady)
            return;
        double elapsed = Time.Real - LastFetch;
        // The exact opposite of the test in GetServerSellData, so the button shows only when a
        // click would send a request. At 12.5 seconds elapsed the label gets 17.50.
        bool wait = elapsed <= RefetchPause;
        _refresh.Object.SetActive(!wait);
        _refreshTime.SetActive(wait);
        if (wait)
            _refreshLabel.Text = string.Format(L.OM_SellRefreshTime, (RefetchPause - elapsed).ToString("F2"));
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }
}

/// <summary>One lot in the market.</summary>
public sealed class SellCenterCard : Component
{
    public SellCenterUI Window = null!;
    public SellItemData Lot = null!;
    public Image Currency = null!;

    public void Init(SellCenterUI window, SellItemData lot)
    {
        (Window, Lot) = (window, lot);
        // Grey marks a price the player can't pay. It is set when the card is made and not updated
        // by the card afterwards.
        Currency.grayScale = CheckResource(lot) ? 0 : 1;
    }

    public static bool CheckResource(SellItemData lot) => Purse.CanPay(lot.resType, lot.value);

    public void OnClickBuy()
    {
        // Checked anew at the click, because the balance may have changed since the card was
        // drawn. Star coins pass here and are left to the server.
        if (!CheckResource(Lot))
        {
            PopupTips.PushRed(L.MSG_InputNotEnough);
            return;
        }
        var (window, lot) = (Window, Lot);
        DialogUI.InitComplexR(
            ok =>
            {
                if (!ok)
                    return;
                QVGameManager.instance.UseGemCheck();
                _ = new Quorvane.EvtBuyItem(
                    lot,
                    ProcessingMask.Until<int, SellItemData?, Gains?>(
                        (code, bought, received) =>
                        {
                            if (code != 0)
                                PopupTips.PushRed(Quorvane.EvtBuyItem.Refusal(code));
                            PopupItems.Show(received);
                            // The reward is shown even if the window is gone, but only a living
                            // window is redrawn.
                            if (window.Alive())
                                window.OnItemBought(code, bought);
                        }
                    )
                );
            },
            L.OM_SellBuyTips
        );
    }
}
