using static Vantor.Events.ShopUI;

namespace Vantor.Events;

/// <summary>
/// A catalogue's page of the shop: a scrolling shelf of cards in two rows. The cards are made over several frames, and
/// each kind of card is kept for the catalogues that use it.
/// </summary>
internal sealed class ShopShelfPage : IWindowPage<Catalog>
{
    private const float ShelfMargin = 8;

    /// <summary>The widest step from one column of cards to the next, on a shelf with room to spare.</summary>
    private static readonly float WidestPitch = 1.5f * ShopItemCard.Cell.X;

    /// <summary>The interface's width at the widest aspect the game lays out for, 21:9.</summary>
    private const float WidestScreen = UIScreen.LayoutHeight * 21 / 9;

    private readonly List<ShopItemCard> mShopItemCards_Building = [];
    private readonly List<ShopItemCard> mShopItemCards_Treasure = [];
    private readonly List<ShopItemCard> mShopItemCards_Other = [];
    private readonly List<ShopItemCard> mShopItemCards_Exchange = [];
    private readonly SceneObject _well;
    private readonly ScrollPanel _shelf;
    private readonly SceneObject m_2ndMenuItemsRoot;
    private float _scroll;
    private string? _focus;

    public ShopShelfPage(SceneObject root, Box shelf)
    {
        _well = root.AddImage("Well", "inset", shelf).Object;
        _shelf = root.AddScrollArea("PanelClip", shelf.Inset(4, 0), horizontal: true);
        Box first = shelf.Local.Inset(ShelfMargin, 4).Place(ShopItemCard.Cell.X, ShopItemCard.Cell.Y, Pivot.TopLeft);
        m_2ndMenuItemsRoot = _shelf.Object.AddGroup("MenuIems", first);
    }

    /// <summary>How far the shelf is scrolled, which the shop keeps for its next opening.</summary>
    public float Scroll => _shelf.Object.LocalPosition.X;

    /// <summary>Where the next shelf entered stands: scrolled, or with the goods of an item code in view.</summary>
    public void Aim(float scroll, string? focus) => (_scroll, _focus) = (scroll, focus);

    public void Enter(Catalog catalog)
    {
        (float scroll, string? focus) = (_scroll, _focus);
        Aim(0, null);
        _well.SetActive(true);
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
        if (ShopItemDatabase.GetShopItemsByCatalog(catalog) is { } items)
            Fill(catalog, items, scroll, focus);
    }

    public void Close()
    {
        CardCreator.Stop();
        _well.SetActive(false);
        foreach (SceneObject card in m_2ndMenuItemsRoot.Children)
            card.SetActive(false);
    }

    /// <summary>After a trade of items, every other one may have become possible or impossible.</summary>
    public void RefreshExchangeCards(int code)
    {
        foreach (SceneObject card in m_2ndMenuItemsRoot.Children)
            card.Get<ShopItemCard_Exchange>()?.ExchangeItemCallBack(code);
    }

    private void Fill(Catalog catalog, ShopItemDatabase.ItemBase[] items, float scroll, string? focus)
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

        (List<ShopItemCard> cards, Component template) = catalog switch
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
}
