namespace Vantor.Items;

public sealed partial class UIItemDialogBox
{
    const float ButtonHeight = 54;

    // Under the busy mask, which covers it while an action's request runs.
    const int Depth = 850;

    [Template("UI/Prefab/DialogItemUIRoot")]
    static void Layout(SceneObject root)
    {
        var dialog = root.Add<UIItemDialogBox>();
        root.Add<Panel>().Depth = Depth;
        var ui = dialog.goUIRoot = root.AddGroup("UIRoot");
        ui.AddBlocker("Backdrop", Theme.Dim).Add<Button>(button => button.Clicked = dialog.OnClose);

        var panels = ui.AddGroup("Panels");
        dialog.itemsGrid = panels.Add<UICenterGrid>();
        (dialog.itemsGrid.cellWidth, dialog.itemsGrid.cellHeight) = (ItemCfgs.Width + 16, ItemCfgs.Height);
        dialog.armedItRef = ItemCfgs.AddPanel(ui, "1-armed", withSuit: true, withButtons: true);
        dialog.willItRef = ItemCfgs.AddPanel(ui, "2-will-arm", withSuit: true, withButtons: true);
        dialog.getItRef = ItemCfgs.AddPanel(ui, "3-get", withSuit: true, withButtons: true);
        dialog.itemsGrid.predefinedList = [dialog.armedItRef.Object, dialog.willItRef.Object, dialog.getItRef.Object];

        var worn = dialog.armedItRef.Object.FindChild("AnimationArchor/Context")!;
        worn.AddRibbon("Worn", nameof(L.ITEM_Armed), 0, ItemCfgs.Height / 2 - 4, 180, laurels: false);

        var will = dialog.willItRef.Object.FindChild("AnimationArchor/Context")!;
        var buttons = will.AddGroup("5-btns", 0, -ItemCfgs.Height / 2 + 40);
        dialog.btnGrids = buttons.Add<UICenterGrid>();
        (dialog.btnGrids.cellWidth, dialog.btnGrids.cellHeight) = (104, ButtonHeight);
        var box = new Box(0, 0, 100, ButtonHeight);
        dialog.btnDestroy = buttons.AddButton(
            "1-Btn-Destroy",
            nameof(L.ITEM_Discard),
            box,
            dialog.OnDestroyClick,
            Tint.Red
        );
        dialog.btnEnhance = buttons.AddButton(
            "2-Btn-Enhance",
            nameof(L.ITEM_Enhance),
            box,
            dialog.OnEnhanceClick,
            Tint.Blue
        );
        dialog.btnIntegTo = buttons.AddButton("3-Btn-IntegTo", "", box, dialog.OnIntegTo, Tint.Blue);
        dialog.txtIntegTo = dialog.btnIntegTo.Caption;
        dialog.btnIntegFrom = buttons.AddButton("4-Btn-IntegFrom", "", box, dialog.OnIntegFrom, Tint.Blue);
        dialog.txtIntegFrom = dialog.btnIntegFrom.Caption;
        dialog.btnClosed = buttons.AddButton("5-Btn-Close", nameof(L.ITEM_Close), box, dialog.OnClose, Tint.Orange);
        dialog.btnConfirm = buttons.AddButton("6-Btn-Confirm", nameof(L.PM_OK), box, dialog.OnConfirm);
        dialog.txtConfirm = dialog.btnConfirm.Caption;

        var get = dialog.getItRef.Object.FindChild("AnimationArchor/Context")!;
        var getButtons = get.AddGroup("5-btns", 0, -ItemCfgs.Height / 2 + 40);
        dialog.btnGetGrids = getButtons.Add<UICenterGrid>();
        (dialog.btnGetGrids.cellWidth, dialog.btnGetGrids.cellHeight) = (150, ButtonHeight);
        var wide = new Box(0, 0, 144, ButtonHeight);
        dialog.btnGetClosed = getButtons.AddButton("1-Btn-Close", nameof(L.PM_OK), wide, dialog.OnClose);
        dialog.btnViewBag = getButtons.AddButton(
            "2-Btn-ViewBag",
            nameof(L.ITEM_Bag),
            wide,
            dialog.OnViewBag,
            Tint.Blue
        );

        BackAction.AddTo(ui, dialog.OnClose);
        ui.SetActive(false);
    }
}
