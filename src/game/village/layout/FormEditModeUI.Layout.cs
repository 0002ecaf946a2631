/*
 * Builds the layout editor's screen and keeps its tray as wide as the display. AddTo hangs the
 * title, exit, tools and tray on the screen's edges and sets the fields that the button handlers
 * and the tray's cards work with. LayOutTray makes the tray, first for AddTo and later for
 * LateUpdate, when the width has changed.
 */
namespace Vantor.Village;

public sealed partial class FormEditModeUI
{
    private const float TrayMargin = 8;
    private const float TrayHeight = 136;
    /// <summary>
    /// A button is 84 high, so 90 leaves 6 between rows; row 3 sits at -52 - 270 = -322.
    /// </summary>
    private const float ButtonPitch = 90;

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var screen = scene.Game.formEditUI = scene.AddPanel<FormEditModeUI>("FormEditModeUI");
        SceneObject root = screen.Object;

        SceneObject top = root.AddAnchor("Top", Pivot.Top);
        screen._title = top.AddRibbon("Title", "", 0, -36, 280);
        screen.lblTips = top.AddText("Tips", "", (0, -80, 420, 26), Theme.Light);

        root.AddAnchor("TopLeft", Pivot.TopLeft)
            .AddPlaqueButton("Exit", "home", nameof(L.IBT_Exit), (58, -58, 96, 96), screen.OnExitClick, Tint.Orange)
            .AddLighting();
        BackAction.AddTo(root, screen.GoBack);

        SceneObject tools = root.AddAnchor("Tools", Pivot.TopRight);
        screen.btnApply = AddTool(0, "Apply", "tick", nameof(L.IBT_Apply), screen.OnCopyApply, Tint.Green)
            .AddLighting();
        AddTool(1, "Save", "save", nameof(L.IBT_Save), screen.OnSaveClick, Tint.Blue);
        AddTool(2, "Copy", "copy", nameof(L.IBT_Copy), screen.OnCopyClick, Tint.Teal).AddLighting();
        AddTool(3, "Remove", "trash", nameof(L.IBT_Remove), screen.OnRemoveClick, Tint.Red);

        screen._bottom = root.AddAnchor("Bottom", Pivot.Bottom);
        // Needs _bottom, under which it looks for an earlier tray.
        screen.LayOutTray();
        // A building's buttons keep clear of the title, the tip, the tools and the tray.
        foreach (string edge in (string[])["Top", "TopLeft", "Tools"])
            ScreenBars.AddTop(root.FindChild(edge)!);

        ThemeButton AddTool(int row, string name, string icon, string caption, Action clicked, Tint tint) =>
            tools.AddPlaqueButton(name, icon, caption, (-52, -52 - row * ButtonPitch, 82, 84), clicked, tint);
    }

    /// <summary>Lays the tray across the screen's width, carrying over the cards of the one it replaces.</summary>
    private void LayOutTray()
    {
        _trayWidth = UIScreen.Width;
        SceneObject? old = _bottom.FindChild("Tray");
        // Both trays exist until the end of the method, so the old one gives up the name that the
        // new one takes.
        old?.Name = "Replaced";

        Box strip = (0, TrayHeight / 2 + 6, _trayWidth - 2 * TrayMargin, TrayHeight);
        SceneObject tray = _bottom.AddCard("Tray", strip, "panel-dark");
        tray.Add<BoxCollider>(blocker => blocker.Size = new Vector3(strip.Size, 1));
        Vector2 cell = BuildingCard.Size + new Vector2(Theme.Gap);
        ScrollList list = tray.AddList("List", strip.Local.Inset(10, 6), cell, horizontal: true);
        // The order is by object name, in which AddCard pads the level to two digits, so that
        // level 2, as 02, precedes level 10.
        list.Grid.Sorted = true;
        list.EmptyNote.Object.Destroy();
        list.EmptyNote = tray.AddText("Empty", nameof(L.IBT_TrayEmpty), strip.Local.Inset(30, 40), Theme.Light);
        troopGrid = list;
        ScreenBars.AddBottom(tray);
        if (old == null)
            return;
        // The cards move before the old tray is destroyed, or they would go with it. They stay the
        // same objects, so mFormCard, their counts and their heroes still hold.
        foreach (FormEditCard card in mFormCard)
            card.Object.SetParent(list.Content, keepWorld: false);
        old.Destroy();
        list.Refresh();
    }

    protected override void LateUpdate()
    {
        if (_trayWidth != UIScreen.Width)
            LayOutTray();
    }
}
