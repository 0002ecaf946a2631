namespace Vantor.Events;

/// <summary>The shop: a menu of catalogues, and a scrolling shelf of cards for each. It reopens where it was left.</summary>
public sealed partial class ShopUI : WyxUIBase
{
    private static ShopUI? _instance;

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

    /// <param name="catalog"><see cref="Catalog.Main"/> stands for wherever the shop was last closed.</param>
    /// <param name="backAct">Makes the return button close the shop and run this.</param>
    public static void Init(Catalog catalog, Action? backAct = null)
    {
        if (instance is not { } shop)
            return;
        if (!IsOpenedUI(shop))
            shop.Open();
        float scroll = 0;
        if (catalog == Catalog.Main)
            catalog = (Catalog)VZSaveDataManager.GetShopLocation(out scroll);
        shop._backAct = backAct ?? shop._backAct;
        shop.SwitchCatalog(Enum.IsDefined(catalog) ? catalog : Catalog.Main, scroll);
    }

    public static void TryClose()
    {
        if (IsOpenedUI(_instance))
            _instance.OnCloseClick();
    }

    public void OnTreasureClick() => SwitchCatalog(Catalog.Treasure);

    /// <summary>After a barter, every other one may have become possible or impossible.</summary>
    public void RefreshExchangeCard(int code)
    {
        if (IsDestroyed)
            return;
        ShowBalances();
        foreach (SceneObject card in m_2ndMenuItemsRoot.Children)
            card.Get<ShopItemCard_Exchange>()?.ExchangeItemCallBack(code);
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

    private void SwitchCatalog(Catalog catalog, float scroll = 0)
    {
        bool menu = (mCatalog = catalog) == Catalog.Main;
        _frame.Title.Text = WyxUIUtility.ConvertShopCatalog(catalog);
        _frame.Back.Object.SetActive(!menu || _backAct != null);
        m_1ndMenuRoot.SetActive(menu);
        _well.SetActive(!menu);
        ShowBalances();

        // TODO(guild): while HasEmpireGiftEvent, the Treasure shelf first fetches its guild gifts (EvGetUnionGiftConfig).
        m_2ndMenuItemsRoot.DestroyChildren();
        var standing = QVCamera.instance.buildSceneManager.GetBuildingOverview();
        var items = ShopItemDatabase.GetShopItemsByCatalog(catalog) ?? [];
        foreach (var (index, item) in items.Index())
        {
            ShopItemCard card = MakeCard(item);
            card.Object.LocalPosition = new Vector3(index / 2, -(index % 2), 0) * new Vector3(ShopItemCard.Cell, 0);
            card.Tint = Departments.First(department => department.Catalog == catalog).Tint;
            card.Init(item, standing.GetValueOrDefault(item.Id));
        }
        // A shelf that does not fill the window stands in its middle.
        float spare = _well.LocalScale.X - (items.Count + 1) / 2 * ShopItemCard.Cell.X - 2 * ShelfMargin;
        _shelf.MoveTo(new Vector2(spare > 0 ? spare / 2 : scroll, 0));
        if (spare <= 0)
            _shelf.RestrictWithinBounds();
    }

    private ShopItemCard MakeCard(ShopItemDatabase.ItemBase item) =>
        WyxUIUtility.CreateUI<ShopItemCard>(
            item switch
            {
                ShopItemDatabase.ItemBuilding => nameof(ShopItemCard_Building),
                ShopItemDatabase.ItemExchangeItem => nameof(ShopItemCard_Exchange),
                ShopItemDatabase.ItemTreasure when ShopItemCard_OtherGift.GiftOf(item) != null => nameof(
                    ShopItemCard_OtherGift
                ),
                _ => nameof(ShopItemCard_Other),
            },
            m_2ndMenuItemsRoot
        );

    private void ShowBalances()
    {
        Resource[] shown = mCatalog switch
        {
            Catalog.Ruby => [Resource.RESOUECE_Red],
            Catalog.Medal => [Resource.RESOUECE_Medal],
            _ => [Resource.RESOURCE_Gold, Resource.RESOURCE_Food, Resource.RESOURCE_Diamond],
        };
        _balances.DestroyChildren();
        Box[] places = new Box(0, 0, shown.Length * BalanceWidth, BalanceHeight).Columns(shown.Length, 14);
        foreach (var (currency, place) in shown.Zip(places))
            _balances
                .AddCard($"{currency}", place, "pill")
                .AddPrice("Amount", place.Local.Inset(10, 2))
                .Set(currency, ShopItemDatabase.Balance(currency));
    }
}
