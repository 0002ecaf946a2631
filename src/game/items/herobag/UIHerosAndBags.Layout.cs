/*
 * Builds the screen's object tree in code and stores the pieces that the screen, its bag page, its
 * worn gear and its quick level-up strip use later. Cells, items and buttons go under one group,
 * while the dragging root and the quick level-up overlay stand beside it. Most buttons get their
 * handler here, but the page buttons wait for the screen's Start. Positions in the right column
 * derive from the bag's box, so moving that box carries the cells, pages and button rows along.
 */
namespace Vantor.Items;

public sealed partial class UIHerosAndBags
{
    /// <summary>
    /// Together with RowsPerPage this gives 20 cells a page; the bag's box and the cell loop both
    /// follow from the two.
    /// </summary>
    public const int Columns = 4;
    public const int RowsPerPage = 5;

    /// <summary>Cells are drawn at this share of an item's size.</summary>
    public const float CellScale = 0.72f;

    /// <summary>
    /// Distance between cell centres before scaling; on the screen it is 92 × 0.72 = 66.24.
    /// </summary>
    const float Pitch = 92;

    /// <summary>The depth of what opens over the page: above the items, which a drag lifts by ten more.</summary>
    public const int OverlayDepth = 40;

    /// <summary>Laid out in the box of the hero window's body, whose centre is the screen's origin.</summary>
    [Template("UI/Prefab/UIHeroAndBag")]
    static void Layout(SceneObject root)
    {
        var screen = root.Add<UIHerosAndBags>();
        var top = root.AddGroup("Root");

        screen.rotateTarget = top.AddGroup("Turn", -240, 40).Add<UIRotateObject>();
        screen.rotateTarget.Object.Add<BoxCollider>().Size = new Vector3(120, 260, 1);
        screen.rotateTarget.scale = new Vector3(0, 1.2f, 0);

        var gear = screen.gear;
        gear.cellsRoot = top.AddGroup("1-hero-cells");
        gear.itemsRoot = top.AddGroup("1-hero-items");
        // These cells are scaled one by one, not through their root, which is why ZoomOf reads the
        // scale from the cell itself.
        UICell.AddGearCells(gear.cellsRoot, (-335, -145), top: 150, pitch: 72, CellScale);
        // The hero's items share the cells' parent space, so that an item sits where its cell is.
        gear.itemsRoot.LocalScale = gear.cellsRoot.LocalScale;

        // The size is multiplied by CellScale because the box lies in unscaled space: 264.96 wide
        // and 331.2 high, with its lower edge at 72 - 165.6 = -93.6.
        var bag = new Box(235, 72, Columns * Pitch * CellScale, RowsPerPage * Pitch * CellScale);
        top.AddImage("BagWell", "inset", bag.Inset(-8));
        var page = screen.bag;
        page.cellsRoot = top.AddGroup("2-bag-cells", bag.X, bag.Y);
        page.itemsRoot = top.AddGroup("2-bag-items", bag.X, bag.Y);
        // Both roots need the same position and scale, or items would sit beside their cells.
        page.cellsRoot.LocalScale = page.itemsRoot.LocalScale = new Vector3(CellScale, CellScale, 1);
        for (int i = 0; i < Columns * RowsPerPage; i++)
        {
            var cell = Resources.Require<Template>(PrefabAssets.BagCell).Create(page.cellsRoot);
            // Cells fill row by row from the top left, centred on the root. Cell 0 is at (-138,
            // 184), cell 7 in column 3 of row 1 at (138, 92), and cell 19 at (138, -184). The
            // division by 2f keeps the half step that an even number of columns needs, while i /
            // Columns must stay a whole-number division to give the row.
            float x = (i % Columns - (Columns - 1) / 2f) * Pitch;
            float y = ((RowsPerPage - 1) / 2f - i / Columns) * Pitch;
            (cell.Name, cell.LocalPosition) = ($"{i:00}", new(x, y, 0));
        }

        var buttons = top.AddGroup("3-buttons");
        var pages = buttons.AddGroup("0-bag-pages", bag.X, bag.MinY - 34);
        pages.AddImage("Background", "pill", (0, 0, 130, 34));
        page.pageText = pages.AddText("Page", "", (0, 0, 80, 30), Theme.Light);
        // No handler yet: Start sets Clicked on both page buttons to turn one page back or
        // forward.
        page.previous = pages.AddRoundButton("btnPre", "previous", (-94, 0, 48, 50), null);
        page.next = pages.AddRoundButton("btnNext", "next", (94, 0, 48, 50), null);

        var row = new Box(bag.X, bag.MinY - 88, 270, 50).Columns(2, 8);
        buttons.AddButton("4-btnArrange", nameof(L.ITEM_Arrange), row[0], screen.OnClickArrange, Tint.Teal);
        var forge = buttons.AddButton(
            "3-btnItemLevelUp",
            nameof(L.ITEM_BtnForge),
            row[1],
            screen.OnOpenForge,
            Tint.Blue
        );
        // Hiding the button leaves its place empty; the others keep theirs, as each position comes
        // from the row's box.
        forge.Object.SetActive(ItemWindows.Forge);
        var next = new Box(bag.X, bag.MinY - 144, 270, 50).Columns(2, 8);
        var museum = buttons.AddButton(
            "5-btnMuseum",
            nameof(L.ITEM_BtnMuseum),
            next[0],
            screen.OnClickMuseum,
            Tint.Teal
        );
        museum.Object.SetActive(ItemWindows.Museum);
        var lottery = buttons.AddButton(
            "6-btnFortune",
            nameof(L.ITEM_Pray),
            next[1],
            screen.onBagSortClick,
            Tint.Orange
        );
        lottery.Object.SetActive(ItemWindows.Lottery);

        var hero = new Box(-240, -230, 250, 50).Columns(2, 8);
        buttons.AddButton("1-btnStarUp", nameof(L.HM_StarUp), hero[0], screen.OnClickStarLevelUp, Tint.Orange);
        buttons.AddButton("2-btnHeroLevelUp", nameof(L.ITEM_QuickLevelUp), hero[1], screen.OnClickQuickLevelUp);
        // The two arrows stand 110 to either side of -240, the centre of the turning area and of
        // the hero's buttons.
        buttons.AddRoundButton("7-btnHeroPre", "previous", (-350, 212, 44, 46), screen.onHeroPreClick);
        buttons.AddRoundButton("8-btnHeroNext", "next", (-130, 212, 44, 46), screen.onHeroNextClick);

        // Must exist before the screen's Start, which hands it to both the bag and the gear.
        screen.rootDragging = root.AddGroup("Dragging");

        var quick = screen.quick.root = root.AddGroup("QuickLevelUp");
        // Its own panel keeps it above the bag's items, which stand a step above the page.
        quick.Add<Panel>().Depth = OverlayDepth;
        quick.AddBlocker("Backdrop").Add<Button>(button => button.Clicked = screen.OnClickCloseQuickLevelUp);
        // Over the whole column, the bag and the buttons under it, so that none peeks out below.
        var cover = new Box(bag.X, -8, 300, 520);
        // The cover reaches from -268 to 252. The lowest button row ends at -93.6 - 144 - 25 =
        // -262.6, so a row added below it would need a taller cover.
        float edge = cover.Height / 2;
        var card = quick.AddCard("ItemRoot", cover, "panel");
        card.AddText("Title", nameof(L.ITEM_QuickLevelUp), (0, edge - 27, 220, 34), Theme.Heading);
        card.AddRoundButton("Close", "close", (128, edge - 27, 46, 48), screen.OnClickCloseQuickLevelUp, Tint.Red);
        var grid = screen.quick.grid = card.AddGroup("Grid", 0, edge - 125).Add<UICenterGrid>();
        (grid.cellWidth, grid.cellHeight) = (130, 142);
        (grid.maxPerLine, grid.arrangement) = (2, UICenterGrid.Arrangement.Horizontal);
        // The hint is a child of the card, so its box is taken from the cover's local form rather
        // than from its place on the screen.
        var hint = cover.Local.Bottom(76).Inset(20, 14);
        card.AddParagraph("Hint", nameof(L.ITEM_QuickLevelUpHint), hint, Theme.Small, Pivot.Center);
    }

    void OnOpenForge() => OpenBlacksmithshop(null, 0);
}
