/*
 * Builds the shop's menu once, in the constructor, and afterwards only shows or hides it. The
 * Departments table drives it: its order decides which tile a catalogue gets, its pictures and
 * tint dress that tile, and TintOf reads the same table to colour the cards of the shelf. A click
 * on a tile goes to ShopUI.SwitchCatalog, which closes the pages and enters the one for the chosen
 * catalogue.
 */
using static Vantor.Events.ShopUI;

namespace Vantor.Events;

/// <summary>The shop's first page: a tile for each catalogue, which opens its shelf.</summary>
internal sealed class ShopMenuPage : IWindowPage<Catalog>
{
    /// <summary>
    /// Ten departments over two rows give 10 / 2 = 5 columns. The division drops a remainder and
    /// Zip stops at the shorter list, so the number of departments has to stay a multiple of this,
    /// or the last ones get no tile.
    /// </summary>
    private const int MenuRows = 2;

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

    private readonly SceneObject m_1ndMenuRoot;

    public ShopMenuPage(ShopUI shop, SceneObject root, Box shelf)
    {
        m_1ndMenuRoot = root.AddGroup("6-GO-1ndMenu");
        Box[] tiles =
        [
            .. shelf.Inset(8, 6).Rows(MenuRows).SelectMany(row => row.Columns(Departments.Length / MenuRows)),
        ];
        foreach (var (department, tile) in Departments.Zip(tiles))
            AddDepartment(shop, department, tile);
    }

    /// <summary>The colour of a catalogue's tile, which its shelf's cards take on.</summary>
    public static Tint TintOf(Catalog catalog) => Departments.First(department => department.Catalog == catalog).Tint;

    /// <summary>
    /// The page list in ShopUI maps only Catalog.Main to this page, so the argument leaves nothing
    /// to choose.
    /// </summary>
    public void Enter(Catalog catalog) => m_1ndMenuRoot.SetActive(true);

    public void Close() => m_1ndMenuRoot.SetActive(false);

    private void AddDepartment(ShopUI shop, Department department, Box box)
    {
        SceneObject tile = m_1ndMenuRoot.AddCard(
            "6-Grid-Grid/" + department.Name,
            box,
            Theme.Sprite("tile", department.Tint),
            () => shop.SwitchCatalog(department.Catalog)
        );
        Box stage = box.Local.Trim(10, 14, 10, 56);
        float size = MathF.Min(stage.Width, stage.Height);
        Box middle = stage.Place(size, size);
        Box small = middle.Place(size * 0.52f, size * 0.52f, Pivot.Top);
        // The room beside a small picture caps the spread, so that neither one leaves the stage
        // sideways. On a stage 100 wide and 100 high, small is 52 wide and the spread is min(36,
        // 24) = 24; at 140 wide it is min(36, 44) = 36.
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

    /// <summary>
    /// TintOf looks entries up by Catalog and throws when none matches, as for Catalog.Main, which
    /// has no tile.
    /// </summary>
    private sealed record Department(Catalog Catalog, string Name, Tint Tint, string[] Pictures);
}
