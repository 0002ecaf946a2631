namespace Vantor.Events;

public sealed partial class ShopUI
{
    private const float FrameHeight = 626;
    private const float BalanceWidth = 210;
    private const float BalanceHeight = 36;
    private const float ShelfMargin = 8;

    /// <summary>The widest step from one column of cards to the next, on a shelf with room to spare.</summary>
    private static readonly float WidestPitch = 1.5f * ShopItemCard.Cell.X;
    private const int MenuRows = 2;

    /// <summary>The interface's width at the widest aspect the game lays out for, 21:9.</summary>
    private const float WidestScreen = UIScreen.LayoutHeight * 21 / 9;

    // In the order of the menu. Its pictures are back to front: two small ones, then the large one.
    private static readonly Department[] Departments =
    [
        new(Catalog.Resource, "6B-Btn-Resources", Tint.Green, ["BID_GoldStorage/5", "BID_Barn/5", "BID_Farm/6"]),
        new(Catalog.Army, "6D-Btn-Army", Tint.Orange, ["AID_Archer", "AID_Footman", "BID_Barracks/6"]),
        new(
            Catalog.Defense,
            "6F-Btn-Defenses",
            Tint.Blue,
            ["BID_BallistaTower/6", "BID_FireBombard/4", "BID_ArcherTower/6"]
        ),
        new(Catalog.Decoration, "6G-Btn-Decorations", Tint.Teal, ["DID_Tree01", "DID_FLAG01", "DID_Build01"]),
        new(Catalog.Treasure, "6A-Btn-Treasure", Tint.Purple, ["diamond-sack", "diamond-heap", "diamond-chest"]),
        new(Catalog.Diamond, "6H-Btn-Market", Tint.Yellow, ["gold-sack", "food-sack", "ITEM_PrayGold"]),
        new(Catalog.Shield, "6C-Btn-Shield", Tint.Teal, ["truce-green", "truce-purple", "truce-blue"]),
        new(Catalog.Ruby, "6E-Btn-ExchangeRed", Tint.Red, ["ITEM_AthenaSoul", "ITEM_ZeusSoul", "ruby"]),
        new(Catalog.Medal, "6I-Btn-ExchangeMedal", Tint.Blue, ["ITEM_Minotaur", "ITEM_Centaur", "medal-gold"]),
        new(Catalog.ExchangeItem, "6J-Btn-ExchangeItem", Tint.Brown, ["ITEM_02Meat", "ITEM_01IronBag", "bag"]),
    ];

    private WindowFrame _frame = null!;
    private SceneObject m_1ndMenuRoot = null!;
    private SceneObject m_2ndMenuItemsRoot = null!;
    private SceneObject _well = null!;
    private SceneObject _balances = null!;
    private (Resource Currency, int Amount)[] _shownBalances = [];
    private ScrollPanel _shelf = null!;
    private float _laidOutWidth;
    private float _resizedAt;

    [Template("UI/Prefab/ShopUIRoot")]
    private static void Layout(SceneObject root)
    {
        var shop = root.Add<ShopUI>();
        shop._laidOutWidth = UIScreen.Width;
        WindowFrame frame = shop._frame = shop.AddFrame("", UIScreen.Width - 12, FrameHeight);
        (frame.Close.Clicked, frame.Back.Clicked) = (shop.OnCloseClick, shop.OnReturnClick);
        Box shelf = frame.Body.Top(2 * ShopItemCard.Cell.Y + 8).Move(0, 5);

        shop.m_1ndMenuRoot = root.AddGroup("6-GO-1ndMenu");
        Box[] tiles =
        [
            .. shelf.Inset(8, 6).Rows(MenuRows).SelectMany(row => row.Columns(Departments.Length / MenuRows)),
        ];
        foreach (var (department, tile) in Departments.Zip(tiles))
            shop.AddDepartment(department, tile);

        shop._well = root.AddImage("Well", "inset", shelf).Object;
        shop._shelf = root.AddScrollArea("PanelClip", shelf.Inset(4, 0), horizontal: true);
        Box first = shelf.Local.Inset(ShelfMargin, 4).Place(ShopItemCard.Cell.X, ShopItemCard.Cell.Y, Pivot.TopLeft);
        shop.m_2ndMenuItemsRoot = shop._shelf.Object.AddGroup("MenuIems", first);
        shop._balances = root.AddGroup("Balances", frame.Body.Bottom(BalanceHeight).Move(0, -2));
    }

    private void AddDepartment(Department department, Box box)
    {
        SceneObject tile = m_1ndMenuRoot.AddCard(
            "6-Grid-Grid/" + department.Name,
            box,
            Theme.Sprite("tile", department.Tint),
            () => SwitchCatalog(department.Catalog)
        );
        Box stage = box.Local.Trim(10, 14, 10, 56);
        float size = MathF.Min(stage.Width, stage.Height);
        Box middle = stage.Place(size, size);
        Box small = middle.Place(size * 0.52f, size * 0.52f, Pivot.Top);
        float spread = MathF.Min(size * 0.36f, (stage.Width - small.Width) / 2);
        tile.AddRays("Rays", middle.Inset(-4));
        tile.AddIcon("Left", department.Pictures[0], small.Move(-spread, -4));
        tile.AddIcon("Right", department.Pictures[1], small.Move(spread, -4));
        tile.AddIcon("Picture", department.Pictures[2], middle.Place(size * 0.78f, size * 0.78f, Pivot.Bottom));
        Box plate = box.Local.Inset(12, 17).Bottom(38);
        tile.AddImage("Plate", "pill", plate);
        tile.AddText("Label", "", plate.Inset(8, 1), Theme.Title with { Size = 24 }).Text =
            WyxUIUtility.ConvertShopCatalog(department.Catalog);
    }

    private sealed record Department(Catalog Catalog, string Name, Tint Tint, string[] Pictures);
}
