namespace Vantor.Events;

/// <summary>The shop: a menu of catalogues, and a scrolling shelf of cards for each. It reopens where it was left.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class ShopUI : WyxUIBase
{
    private static ShopUI? _instance;

    private const float RelayoutDelay = 0.25f;

    private Catalog mCatalog;
    private Action? _backAct;

    public enum Catalog
    {
        Main,
        Treasure,
        Resource,
        Shield,
        Army,
        Defense,
        Decoration,
        Diamond,
        Ruby,
        Medal,
        ExchangeItem,
    }

    public static ShopUI? instance => WyxUIUtility.GetWindow(ref _instance, "ShopUIRoot");

    /// <summary>The colour of the open catalogue.</summary>
    public Tint ShelfTint => ShopMenuPage.TintOf(mCatalog);

    /// <param name="catalog"><see cref="Catalog.Main"/> stands for wherever the shop was last closed.</param>
    /// <param name="backAct">Makes the return button close the shop and run this.</param>
    /// <param name="focus">The item code of goods to bring into view, as a box's Buy button asks for its box.</param>
    public static void Init(Catalog catalog, Action? backAct = null, string? focus = null)
    {
        if (instance is not { } shop)
            return;
        if (!IsOpenedUI(shop))
            shop.Open();
        float scroll = 0;
        if (catalog == Catalog.Main)
            catalog = (Catalog)VZSaveDataManager.GetShopLocation(out scroll);
        shop._backAct = backAct ?? shop._backAct;
        shop.SwitchCatalog(Enum.IsDefined(catalog) ? catalog : Catalog.Main, scroll, focus);
    }

    /// <summary>Where the open shop's return button leads, if it was opened from elsewhere.</summary>
    public static Action? BackAction => IsOpenedUI(_instance) ? _instance._backAct : null;

    public static void TryClose()
    {
        if (IsOpenedUI(_instance))
            _instance.OnCloseClick();
    }

    public void OnTreasureClick() => SwitchCatalog(Catalog.Treasure);

    /// <summary>The answer to a trade of items: a refusal is told, a trade refreshes the cards.</summary>
    public void OnExchanged(int code, Gains? received)
    {
        if (code != 0)
            ReplyTips.Failure(L.GetString($"DAILY_GetExcangeItemFail{-code:00}") ?? L.DAILY_GetRewardFail);
        else
        {
            PopupItems.Show(received);
            RefreshExchangeCard(code);
        }
    }

    public void RefreshExchangeCard(int code)
    {
        if (IsDestroyed)
            return;
        ShowBalances();
        _shelfPage.RefreshExchangeCards(code);
    }

    // The frame and the shelves are cut to the screen's width, so a resized screen gets the shop made anew, once the
    // size has held still for a moment, showing what this one showed.
    protected override void LateUpdate()
    {
        // A purchase, a collection or a sync may change what the player holds while the shop stays open.
        if (BalancesMoved())
            ShowBalances();
        if (_laidOutWidth == UIScreen.Width || !IsOpenedUI(this))
            return;
        if (_resizedAt == 0)
            _resizedAt = Time.Now;
        if (Time.Now - _resizedAt < RelayoutDelay)
            return;
        Action? back = _backAct;
        Close(immediately: true);
        Init(Catalog.Main, back);
    }

    protected override void OnClose() => VZSaveDataManager.SaveShopLocation((int)mCatalog, _shelfPage.Scroll);

    protected override void OnCloseComplete()
    {
        Object.Destroy();
        base.OnCloseComplete();
    }

    private void OnCloseClick()
    {
        _backAct = null;
        CloseUI();
    }

    private void OnReturnClick()
    {
        if (_backAct is not { } back)
        {
            SwitchCatalog(Catalog.Main);
            return;
        }
        OnCloseClick();
        back();
    }

    internal void SwitchCatalog(Catalog catalog, float scroll = 0, string? focus = null)
    {
        bool menu = (mCatalog = catalog) == Catalog.Main;
        _frame.Title.Text = WyxUIUtility.ConvertShopCatalog(catalog);
        _frame.Back.Object.SetActive(!menu || _backAct != null);
        ShowBalances();
        Pages.Close(this);
        _shelfPage.Aim(scroll, focus);
        Pages.Enter(this, catalog);
    }

    private void ShowBalances()
    {
        Resource[] shown = mCatalog switch
        {
            Catalog.Ruby => [Resource.RESOUECE_Red],
            Catalog.Medal => [Resource.RESOUECE_Medal],
            _ => [Resource.RESOURCE_Gold, Resource.RESOURCE_Food, Resource.RESOURCE_Diamond],
        };
        _balances.DestroyChildren();
        _shownBalances = [.. shown.Select(currency => (currency, ShopItemDatabase.Balance(currency)))];
        Box[] places = new Box(0, 0, shown.Length * BalanceWidth, BalanceHeight).Columns(shown.Length, 14);
        foreach (var ((currency, amount), place) in _shownBalances.Zip(places))
            _balances
                .AddCard($"{currency}", place, "pill")
                .AddPrice("Amount", place.Local.Inset(10, 2))
                .Set(currency, amount);
    }

    private bool BalancesMoved()
    {
        foreach (var (currency, amount) in _shownBalances)
            if (ShopItemDatabase.Balance(currency) != amount)
                return true;
        return false;
    }

    private static void Forget() => _instance = null;
}
