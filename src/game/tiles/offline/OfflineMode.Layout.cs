/// <summary>The scene "Offline": the difficulty cards, the level board, and a dialog of its own, since the scene can
/// open before anything of the online game exists.</summary>
public sealed partial class OfflineMode
{
    /// <summary>
    /// Builds the scene's objects and fills the public fields of OfflineMode, which Start relies
    /// on: it copies the template card and may need the dialog. The card page is left visible and
    /// the level page hidden, the state from which ShowLevelBoard makes its first swap.
    /// </summary>
    [Scene(SceneNames.Offline)]
    static void Layout(SceneObject scene)
    {
        var root = scene.AddChild(nameof(OfflineMode));
        var mode = root.Add<OfflineMode>();
        var camera = WidgetCamera.Create(root, "Camera", UILayers.Popups, 40).Object;
        var ui = mode.m_ScreenParent = camera.AddGroup("AnchorCenter");
        ui.UseArt(ArtAreas.Tiles);
        ui.Add<Panel>();
        QVTileUI.AddBackdrop(ui);
        ui.AddRibbon("Title", nameof(L.TILE_TITLE), 0, 250, 420, laurels: true);

        mode.m_GameBtnsPanel = ui.AddGroup("GamePanel");
        mode.m_GameBtnTemplate = AddGameCard(mode.m_GameBtnsPanel, mode);
        mode.m_GameActBtns = ui.AddGroup("GameActs");
        var leave = mode.m_GameActBtns.AddAnchor("BottomLeft", Pivot.BottomLeft);
        // Back to the start screen, which tries the network again and offers this mode once more if it fails.
        leave.AddButton("Leave", nameof(L.TILE_BACK), (110, 50, 180, 56), mode.OnLeave, Tint.Orange);
        var mute = mode.m_GameActBtns.AddAnchor("BottomRight", Pivot.BottomRight).AddGroup("Mute", -50, 50);
        mute.AddRoundButton("Button", "sound", (0, 0, 56, 58), () => mode.OnMute(mute));
        mute.AddImage("bar", "white", (0, 0, 56, 6), Theme.Bad).Object.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            MathF.PI / 4
        );
        // Uses the same threshold as OnMute, so a volume that is already off when the scene opens
        // shows its bar at once.
        mute.FindChild("bar")!.SetActive(Mixer.MasterVolume < 0.01f);

        var board = ui.AddGroup("LevelBoard");
        mode.m_LevelColumns = board.Add<OfflineColumns>();
        mode.m_LevelColumns.mode = mode;
        float width = OfflineColumns.StripWidth;
        // The half column to the right cancels the half column that MoveStrip takes off the clip's
        // centre, which leaves the visible part centred on the board.
        var strip = board
            .AddGroup("Levels", OfflineColumns.ColumnPitch / 2, -20)
            .AddScrollArea("Strip", (0, 0, width, OfflineColumns.PerColumn * OfflineColumns.RowPitch), true, false);
        // OfflineColumns stops the strip at its two ends itself, in LateUpdate.
        strip.KeepWithinBounds = false;
        mode.m_LevelColumns.panel = strip;
        // Build adds its columns under panel, so panel has to be set before this call.
        mode.m_LevelColumns.Build(width);
        board.SetActive(false);
        mode.m_LevelActBtns = ui.AddGroup("LevelActs");
        mode.m_LevelActBtns.AddAnchor("BottomLeft", Pivot.BottomLeft)
            .AddButton("Return", nameof(L.TILE_BACK), (110, 50, 180, 56), mode.OnReturn, Tint.Orange);
        mode.m_LevelActBtns.SetActive(false);

        mode.m_Dialog = WyxUIUtility.CreateUI<DialogUI>(null, camera.AddGroup("Messages"));
        BackAction.AddTo(root, mode.OnBack);
    }

    /// <summary>
    /// Makes the card that BuildGameBoard uses for the first difficulty and copies for the others.
    /// Its name is the record's index, which OnGameBtn parses, so a card must not get a descriptive
    /// name.
    /// </summary>
    static OfflineGameBtn AddGameCard(SceneObject panel, OfflineMode mode)
    {
        Box box = (0, -10, CardWidth, 380);
        var card = panel.AddCard("0", box, "card");
        var btn = card.Add<OfflineGameBtn>();
        card.OnClick(box.Size, () => mode.OnGameBtn(card));
        btn.m_Title = card.AddHeading("Title", "", (0, 150, 300, 50));
        card.AddIcon("Icon", "tiles-body", (0, 70, 90, 96));
        card.AddIcon("Face", QVTileFaces.Names[0], (0, 73, 60, 60));
        AddFigure(card, "Best", nameof(L.TILE_BEST), -10, out btn.m_TopLevel);
        AddFigure(card, "Time", nameof(L.TILE_TIME), -60, out btn.m_TotalTime);
        AddFigure(card, "Ratio", nameof(L.TILE_RATIO), -110, out btn.m_WinRatio);
        return btn;
    }

    /// <summary>
    /// Adds a caption and a value side by side: boxes 140 wide at -70 and 70 meet in the card's
    /// middle. The value starts empty and is handed back for the record to fill.
    /// </summary>
    static void AddFigure(SceneObject card, string name, string key, float y, out UILabelEx value)
    {
        card.AddText(name + "Name", key, (-70, y, 140, 36), Theme.Body, Pivot.Left);
        value = card.AddText(name, "", (70, y, 140, 36), Theme.Heading, Pivot.Right);
    }
}
