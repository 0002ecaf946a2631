namespace Vantor.Items;

public sealed partial class UIBlacksmithshopCreator
{
    const int CellColumns = 4;
    const int CellRows = 3;
    const float CellPitch = 100;
    const float SideWidth = 300;

    [Template(PrefabAssets.Forge)]
    static void Layout(SceneObject root)
    {
        var forge = root.Add<UIBlacksmithshopCreator>();
        var frame = forge.AddFrame(nameof(L.ITEM_ForgeTitle));
        frame.Close.Clicked = forge.OnCloseClick;
        var body = frame.Body;
        var panel = root.AddGroup("Panel");
        var content = body.Trim(top: Theme.TabHeight + Theme.Gap);
        var bag = content.Left(content.Width - SideWidth - 2 * Theme.Gap);
        var cells = bag.Top(CellRows * CellPitch + 8).Place(CellColumns * CellPitch + 8, CellRows * CellPitch + 8);
        var side = content.Right(SideWidth);
        panel.AddImage("BagWell", "inset", cells);
        panel.AddImage("SideWell", "inset", side);

        forge._tabs = Pages.AddTabs(panel, "1-Forge-Tabs", body.Top(Theme.TabHeight), 0, forge.OnTab);
        forge._integrating = new(_ => forge.OnCheckUpgrade(true), () => forge.OnCheckUpgrade(false));
        forge._enhancing = new(_ => forge.OnCheckEnhance(true), () => forge.OnCheckEnhance(false));
        forge._breaking = new(_ => forge.OnCheckDecompose(true), () => forge.OnCheckDecompose(false));
        forge.m_Upgrade = panel.AddGroup("3-Tabs-01-Integrage");
        forge.m_Enhance = panel.AddGroup("3-Tabs-00-Enhance");
        forge.m_Decompose = panel.AddGroup("3-Tabs-02-Decompose");
        var drag = root.AddGroup("Drag");

        var below = bag.Trim(top: cells.Height + Theme.Gap);
        var adv = root.AddGroup("PanelAdv");
        forge.pageNavigator = WyxUIUtility.CreateUI<UIPageNavigator>(null, adv, new Vector3(below.Top(50).Center, 0));
        forge.pageNavigator.Object.Name = "UIPageNavigator";
        var help = adv.AddRoundButton(
            "Help",
            "info",
            below.Place(48, 50, Pivot.TopRight),
            forge.OnEnhanceHelpClick,
            Tint.Blue
        );
        adv.AddRoundButton("Bag", "bag", below.Place(52, 54, Pivot.TopLeft), forge.OnOpenBag);

        forge.Integrate = AddTab<UIIntegrate>(forge, forge.m_Upgrade, "integrage-uis", "Plans", cells, drag);
        LayOutIntegrate(forge.Integrate, side);
        // A refused material's notice would hide the name of the piece it was meant for.
        frame.KeptClear.Add(forge.Integrate.mTxtLevelInfo);
        forge.Enhancement = AddTab<UIEnhancement>(forge, forge.m_Enhance, "enhance-uis", "Items", cells, drag);
        LayOutEnhance(forge.Enhancement, side);
        forge.Decompose = AddTab<UIDecompose>(forge, forge.m_Decompose, "decompose-uis", "Items", cells, drag);
        LayOutDecompose(forge.Decompose, side);
        forge.m_Enhance.SetActive(false);
        forge.m_Decompose.SetActive(false);
        forge.m_Upgrade.SetActive(false);
    }

    /// <summary>The page of bag cells that every tab has, named "00" on so that they sort.</summary>
    static SceneObject AddCells(SceneObject tab, Box cells)
    {
        var root = tab.AddGroup("Cells", cells.X, cells.Y);
        for (int i = 0; i < CellColumns * CellRows; i++)
        {
            var cell = Resources.Require<Template>(PrefabAssets.BagCell).Create(root);
            cell.Name = $"{i:00}";
            cell.LocalPosition = new Vector3(
                (i % CellColumns - (CellColumns - 1) / 2f) * CellPitch,
                ((CellRows - 1) / 2f - i / CellColumns) * CellPitch,
                0
            );
        }
        return root;
    }

    static UIItemRef AddView(SceneObject parent, string name, Vector2 at, float scale, UIItemRef.ItemRefType type)
    {
        var root = Resources.Require<Template>(PrefabAssets.ItemCell).Create(parent);
        (root.Name, root.LocalPosition, root.LocalScale) = (name, new Vector3(at, 0), new Vector3(scale, scale, 1));
        var view = root.Get<UIItemRef>()!;
        (view.type, view.useDrag, view.useScale, view.mTargetZoom) = (type, false, false, scale);
        return view;
    }

    static UICell AddCell(SceneObject parent, string name, Vector2 at, float scale)
    {
        var cell = Resources.Require<Template>(PrefabAssets.BagCell).Create(parent);
        (cell.Name, cell.LocalPosition, cell.LocalScale) = (name, new Vector3(at, 0), new Vector3(scale, scale, 1));
        return cell.Get<UICell>()!;
    }

    static ContinuesButton AddStepper(SceneObject parent, string name, string caption, Box box, Tint tint) =>
        parent.AddButton(name, caption, box, null, tint).Object.Add<ContinuesButton>();
}
