namespace Vantor.Items;

// The three tabs' own parts, each beside the shared bag page.
public sealed partial class UIBlacksmithshopCreator
{
    static T AddTab<T>(
        UIBlacksmithshopCreator forge,
        SceneObject tab,
        string name,
        string items,
        Box cells,
        SceneObject drag
    )
        where T : ForgeTab, new()
    {
        var page = tab.AddGroup(name).Add<T>();
        (page.forge, page.rootDrag) = (forge, drag);
        page.rootCells = AddCells(page.Object, cells);
        page.rootItems = page.Object.AddGroup(items, cells.X, cells.Y);
        return page;
    }

    static void LayOutIntegrate(UIIntegrate integrate, Box side)
    {
        var ui = integrate.rootIntegrageUI = integrate.Object;
        integrate.rootBags = integrate.rootItems;

        var info = ui.AddGroup("InfoBase");
        var rows = side.Inset(Theme.Gap);
        var head = rows.Top(100);
        var target = head.Left(96).Center;
        integrate.integrateUICell = AddCell(info, "Target", target, 1);
        integrate.integrateUICf = AddView(info, "TargetItem", target, 1, UIItemRef.ItemRefType.InSelect);
        info.AddText("Hint", nameof(L.ITEM_CompoundTarget), head.Left(96).Bottom(18).Move(0, -12), Theme.Small);
        integrate.mTxtLevelInfo = info.AddParagraph("Level", "", head.Trim(left: 106), Theme.Body, Pivot.Left);
        integrate.intergtareProgess = info.AddBar("Progress", rows.Trim(top: 112).Top(22));

        var needs = rows.Trim(top: 142).Top(80);
        var slots = needs.Columns(4);
        for (int i = 0; i < slots.Length; i++)
        {
            integrate.RequirementsCell.Add(AddCell(info, $"{i + 1:00}-Need", slots[i].Center, 0.78f));
            integrate.uiRequirements.Add(
                AddView(info, $"{i + 1:00}-Item", slots[i].Center, 0.78f, UIItemRef.ItemRefType.InRequire)
            );
        }
        integrate.mTxtProperties = info.AddParagraph(
            "Gains",
            "",
            rows.Trim(top: 228).Top(60),
            Theme.Small,
            Pivot.TopLeft
        );

        var ironRow = rows.Trim(top: 292).Top(46);
        Box[] iron =
        [
            ironRow.Left(50),
            ironRow.Trim(left: 54).Left(44),
            ironRow.Inset(100, 0),
            ironRow.Trim(right: 54).Right(44),
            ironRow.Right(50),
        ];
        integrate.btnMinusTen = AddStepper(info, "5-MinusBig", "-500", iron[0], Tint.Red);
        integrate.btnMinusOne = AddStepper(info, "5-Minus", "-10", iron[1], Tint.Red);
        info.AddIcon("Iron", "ITEM_01Iron", iron[2].Place(24, 24, Pivot.Left));
        integrate.lblIronInfo = info.AddText("IronInfo", "", iron[2].Trim(left: 24), Theme.Body with { Size = 15 });
        integrate.btnAddOne = AddStepper(info, "5-Add", "+10", iron[3], Tint.Green);
        integrate.btnAddTen = AddStepper(info, "5-AddBig", "+500", iron[4], Tint.Green);

        // Lifted so that the bags' button below keeps a gap from them.
        var buttons = rows.Trim(top: 342).Top(Theme.ButtonHeight).Columns(2);
        integrate.btnAutoFill = info.AddButton("6-btnAutoFill", nameof(L.ITEM_AutoFill), buttons[0], null, Tint.Blue);
        integrate.btnIntegrage = info.AddButton("6-btnIntegrage", nameof(L.ITEM_Compound), buttons[1], null);
        integrate.btnOpenAll = info.AddButton(
            "6-btnOpenAll",
            nameof(L.ITEM_OpenAll),
            rows.Bottom(36).Place(200, 36),
            null,
            Tint.Orange,
            "ITEM_01IronBag"
        );
    }

    static void LayOutEnhance(UIEnhancement enhance, Box side)
    {
        var ui = enhance.Object;

        var rows = side.Inset(Theme.Gap);
        var heroes = rows.Top(132);
        var heroGrid = ui.AddGroup("Heroes", heroes.X, heroes.MaxY - 33).Add<UICenterGrid>();
        (heroGrid.cellWidth, heroGrid.cellHeight, heroGrid.maxPerLine) = (68, 66, 4);
        heroGrid.arrangement = UICenterGrid.Arrangement.Horizontal;
        enhance.HeroGrid = heroGrid;

        var picks = rows.Trim(top: 138).Top(156);
        ui.AddImage("PicksWell", "inset", picks);
        var grid = ui.AddGroup("Picks", picks.X, picks.MaxY - 20).Add<UICenterGrid>();
        (grid.cellWidth, grid.cellHeight, grid.maxPerLine) = (36, 38, 8);
        enhance.gridRoot = grid;

        var need = rows.Trim(top: 300).Top(44);
        var required = ui.AddGroup("Need", need.Left(60).Center.X, need.Y).Add<UIRequiredRef>();
        required.uiRef = AddView(required.Object, "Iron", Vector2.Zero, 0.5f, UIItemRef.ItemRefType.InSelect);
        required.txtRequireds = ui.AddText("NeedText", "", need.Trim(left: 70), Theme.Body, Pivot.Left);
        enhance.uiRequirements = required;

        var buttons = rows.Trim(top: 350).Top(Theme.ButtonHeight).Columns(2);
        ui.AddButton("Clear", nameof(L.DC_CANCEL), buttons[0], enhance.OnClickClearSelect, Tint.Orange);
        enhance.btnEnhance = ui.AddButton("Enhance", nameof(L.ITEM_Enhance), buttons[1], enhance.onEnhanceClick);
        var auto = rows.Bottom(36);
        enhance.chkAutoEnhance = ui.AddCheckBox(
            "AutoEnhance",
            nameof(L.HELP_EH05T),
            auto.Trim(right: 50),
            enhance.OnChkChange
        );
        ui.AddRoundButton("AutoHelp", "info", auto.Right(40).Place(36, 38), enhance.OnAEHelp, Tint.Blue);
    }

    static void LayOutDecompose(UIDecompose decompose, Box side)
    {
        var ui = decompose.Object;

        var rows = side.Inset(Theme.Gap);
        ui.AddParagraph("Hint", nameof(L.ITEM_DecomposeHint), rows.Top(48), Theme.Small, Pivot.Center);
        var slots = rows.Trim(top: 56).Top(160);
        var slotRows = slots.Rows(2);
        var slotRoot = ui.AddGroup("Slots");
        foreach (var (row, line) in slotRows.Index())
        {
            foreach (var (column, place) in line.Columns(4).Index())
                decompose.dropUICells.Add(AddCell(slotRoot, $"{row * 4 + column:00}", place.Center, 0.8f));
        }
        decompose.rootUIDecompositions = ui.AddGroup("Chosen");

        var yield = rows.Trim(top: 230).Top(110);
        var broken = ui.AddGroup("Yield", yield.X, yield.Y).Add<UIBrokenRef>();
        broken.uiRef = AddView(broken.Object, "Iron", new Vector2(-50, 0), 0.9f, UIItemRef.ItemRefType.InSelect);
        broken.txtNum = broken.Object.AddText("Number", "", (70, 0, 100, 40), Theme.Number, Pivot.Left);
        decompose.uiBrokendown = broken;
        decompose.btnDecomposed = ui.AddButton(
            "Decompose",
            nameof(L.ITEM_Decompose),
            rows.Bottom(Theme.ButtonHeight).Place(200, Theme.ButtonHeight),
            null,
            Tint.Red
        );
    }
}
