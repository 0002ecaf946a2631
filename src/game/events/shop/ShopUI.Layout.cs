/*
 * Builds the shop's window and says which page serves which catalogue. Layout creates the frame,
 * the menu, the shelf and the row of balances, and fills the fields that SwitchCatalog,
 * ShowBalances and LateUpdate rely on. Both pages are cut from the same box, so only one may show
 * at a time.
 */
namespace Vantor.Events;

public sealed partial class ShopUI
{
    private const float FrameHeight = 626;
    private const float BalanceWidth = 210;
    private const float BalanceHeight = 36;

    /// <summary>The menu, and one shelf for every catalogue.</summary>
    private static readonly PageList<ShopUI, Catalog> Pages = new()
    {
        { Catalog.Main, shop => shop._menu },
        { Catalog.Treasure, shop => shop._shelfPage },
        { Catalog.Resource, shop => shop._shelfPage },
        { Catalog.Shield, shop => shop._shelfPage },
        { Catalog.Army, shop => shop._shelfPage },
        { Catalog.Defense, shop => shop._shelfPage },
        { Catalog.Decoration, shop => shop._shelfPage },
        { Catalog.Diamond, shop => shop._shelfPage },
        { Catalog.Ruby, shop => shop._shelfPage },
        { Catalog.Medal, shop => shop._shelfPage },
        { Catalog.ExchangeItem, shop => shop._shelfPage },
    };

    private WindowFrame _frame = null!;
    private ShopMenuPage _menu = null!;
    private ShopShelfPage _shelfPage = null!;
    private SceneObject _balances = null!;
    /// <summary>
    /// The amounts as last drawn. LateUpdate compares them with the live balances and redraws when
    /// one differs.
    /// </summary>
    private (Resource Currency, int Amount)[] _shownBalances = [];
    private float _laidOutWidth;
    /// <summary>
    /// When LateUpdate first saw a width other than _laidOutWidth; 0 means that it has seen none
    /// yet.
    /// </summary>
    private float _resizedAt;

    [Template("UI/Prefab/ShopUIRoot")]
    private static void Layout(SceneObject root)
    {
        var shop = root.Add<ShopUI>();
        shop._laidOutWidth = UIScreen.Width;
        WindowFrame frame = shop._frame = shop.AddFrame("", UIScreen.Width - 12, FrameHeight);
        (frame.Close.Clicked, frame.Back.Clicked) = (shop.OnCloseClick, shop.OnReturnClick);
        // Room for the shelf's two rows of cards: 2 * 240 + 8 = 488.
        Box shelf = frame.Body.Top(2 * ShopItemCard.Cell.Y + 8).Move(0, 5);

        shop._menu = new ShopMenuPage(shop, root, shelf);
        shop._shelfPage = new ShopShelfPage(root, shelf);
        shop._balances = root.AddGroup("Balances", frame.Body.Bottom(BalanceHeight).Move(0, -2));
    }
}
