namespace Vantor.Events;

/// <summary>The shop: a menu of catalogues, and a scrolling shelf of cards for each. It reopens where it was left.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class ShopUI : WyxUIBase
{
    private static ShopUI? _instance;

    private readonly List<ShopItemCard> mShopItemCards_Building = [];
    private readonly List<ShopItemCard> mShopItemCards_Treasure = [];
    private readonly List<ShopItemCard> mShopItemCards_Other = [];
    private readonly List<ShopItemCard> mShopItemCards_Exchange = [];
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
    public Tint ShelfTint => Departments.First(department => department.Catalog == mCatalog).Tint;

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

    /// <summary>After a barter, every other one may have become possible or impossible.</summary>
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
        foreach (SceneObject card in m_2ndMenuItemsRoot.Children)
            card.Get<ShopItemCard_Exchange>()?.ExchangeItemCallBack(code);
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

    protected override void OnClose() =>
        VZSaveDataManager.SaveShopLocation((int)mCatalog, _shelf.Object.LocalPosition.X);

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

    private void SwitchCatalog(Catalog catalog, float scroll = 0, string? focus = null)
    {
        bool menu = (mCatalog = catalog) == Catalog.Main;
        _frame.Title.Text = WyxUIUtility.ConvertShopCatalog(catalog);
        _frame.Back.Object.SetActive(!menu || _backAct != null);
        m_1ndMenuRoot.SetActive(menu);
        _well.SetActive(!menu);
        ShowBalances();

        CardCreator.Stop();
        // While the guild gift sale runs, the Treasure shelf first learns which packs bring a guild gift; the reply
        // opens it again. The list made here keeps a second fetch away.
        var players = VZPlayerManager.instance;
        if (catalog == Catalog.Treasure && players.HasEmpireGiftEvent && players.mEmpireGiftConfigData == null)
        {
            players.mEmpireGiftConfigData = [];
            var ids = ShopItemDatabase.GetShopItemsByCatalog(catalog)?.Select(pack => (int)pack.Id).ToList() ?? [];
            _ = new EvGetUnionGiftConfig(ids, isShop: true, ProcessingMask.Until(() => Init(Catalog.Treasure)));
            return;
        }
        foreach (SceneObject card in m_2ndMenuItemsRoot.Children)
            card.SetActive(false);
        if (ShopItemDatabase.GetShopItemsByCatalog(catalog) is { } items)
            FillShelf(items, scroll, focus);
    }

    private void FillShelf(ShopItemDatabase.ItemBase[] items, float scroll, string? focus)
    {
        // A shelf that fits spreads its columns over the window and stands in its middle; a longer one scrolls.
        int columns = (items.Length + 1) / 2;
        float room = _well.LocalScale.X - 2 * ShelfMargin;
        float pitch = Math.Clamp(room / columns, ShopItemCard.Cell.X, WidestPitch);
        // A shelf that scrolls spaces its columns so that a whole number of them fills the view, and comes to rest on
        // whole columns: no card is cut at either edge.
        int whole = Math.Max(2, (int)((room - ShopItemCard.Cell.X) / ShopItemCard.Cell.X) + 1);
        if ((columns - 1) * pitch + ShopItemCard.Cell.X > room)
            pitch = Math.Max(ShopItemCard.Cell.X, (room - ShopItemCard.Cell.X) / (whole - 1));
        _shelf.Step = new Vector2(pitch, 0);
        float spare = room - (columns - 1) * pitch - ShopItemCard.Cell.X;
        // Whether a shelf reads across its rows is settled at the widest screen, so that its goods keep one order at
        // every size: a short shelf that only scrolls on a narrow screen still reads as it does on a wide one.
        int across = (columns * ShopItemCard.Cell.X <= room + WidestScreen - UIScreen.Width) ? columns : 0;
        int focused = Array.FindIndex(
            items,
            item =>
                focus != null && item is ShopItemDatabase.ItemExchange { GiftData.item_code: var code } && code == focus
        );
        // The cards are made over several frames, so the goods asked for are centred by their column, not their card.
        if (focused >= 0)
            scroll = spare / 2 - ((across > 0 ? focused % across : focused / 2) - (columns - 1) / 2f) * pitch;
        _shelf.MoveTo(
            new Vector2(spare > 0 ? spare / 2 : Math.Clamp(MathF.Round(scroll / pitch) * pitch, spare, 0), 0)
        );

        (List<ShopItemCard> cards, Component template) = mCatalog switch
        {
            Catalog.Treasure => (mShopItemCards_Treasure, CardCreator.Prefab<ShopItemCard_Other>()),
            Catalog.ExchangeItem => (mShopItemCards_Exchange, CardCreator.Prefab<ShopItemCard_Exchange>()),
            Catalog.Resource or Catalog.Army or Catalog.Defense or Catalog.Decoration => (
                mShopItemCards_Building,
                CardCreator.Prefab<ShopItemCard_Building>()
            ),
            _ => (mShopItemCards_Other, (Component)CardCreator.Prefab<ShopItemCard_Other>()),
        };
        Component gift = CardCreator.Prefab<ShopItemCard_OtherGift>();
        ShopItemDatabase.sCachedBuildingOverview = QVCamera.instance.buildSceneManager.GetBuildingOverview();
        CardCreator.Shop.Begin(
            template,
            gift,
            items,
            m_2ndMenuItemsRoot,
            pitch,
            ShopItemCard.Cell.Y,
            _shelf,
            cards,
            acrossColumns: across
        );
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
