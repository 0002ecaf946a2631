namespace Vantor.Battle;

public sealed partial class BattleChooseUI
{
    private const float RaidWidth = 380;
    private const float HeaderY = 284;
    private const float SmallestTipScale = 0.7f;

    // What two columns leave free at the screen's edge and at the side's own column.
    private const float PairMargin = 24;

    private static readonly Box RaidSide = (0, 0, RaidWidth, UIScreen.Height);

    private static Box LowestMode =>
        RaidSide.Trim(right: 16, bottom: 14 + Theme.Gap).Bottom(BCLockableButton.Size.Height);

    private SceneObject _raidSide = null!;

    // The campaign's foot: the drill button, the stars and the energy, by their places on the widest screen.
    private (SceneObject Item, float X)[] _campaignFoot = [];
    private const float FootLeft = -268 - 170 / 2f;
    private const float FootRight = 100 + 90;
    private const float ColumnClearance = 20 + 8;

    [Template("UI/Prefab/BattleChooseUI")]
    private static void Layout(SceneObject root)
    {
        root.SetActive(false);
        root.Add<Panel>();
        var window = root.Add<BattleChooseUI>();
        var frame = root.Add<WindowFrame>();
        frame.Backdrop = root.AddBlocker("Backdrop", Theme.Edge);
        SceneObject modes = window.m_MultipAndSinglePlayRoot = root.AddGroup("MultipAndSinglePlayRoot");
        // Held by the mode area alone, so that a war map shown in its place lets the pictures go.
        modes.UseArt(ArtAreas.Campaign, ArtAreas.Title);
        window.LayOutCampaign(modes.AddGroup("PanelSingleplay", RaidWidth / 2));
        window.LayOutRaid(window._raidSide = modes.AddGroup("PanelMultiplayer"));
        SceneObject corner = root.AddAnchor("AnchorTR", Pivot.TopRight);
        frame.Close = corner.AddRoundButton("Close", "close", (-36, -36, 56, 58), window.OnCloseClick, Tint.Red);
        frame.Back = frame.Close;
    }

    private static Picture AddPicture(SceneObject parent, string path, Vector2 size) =>
        parent.AddGroup("Picture").Add<Picture>(it => (it.Texture, it.Size) = (Resources.Load<Texture>(path), size));

    private static UILabelEx AddCounter(SceneObject parent, string name, string icon, Box box, Action? clicked = null)
    {
        SceneObject pill = parent.AddCard(name, box, "pill", clicked);
        pill.AddIcon("Icon", icon, (box.Local.MinX + 4, 1, 48, 48));
        if (clicked != null)
            pill.AddRoundButton("More", "plus", (box.Local.MaxX - 10, 0, 38, 40), clicked, Tint.Green);
        return pill.AddText("Label", "", box.Local.Trim(left: 30, right: clicked == null ? 8 : 30), Theme.Number);
    }

    private void LayOutRaid(SceneObject side)
    {
        // The middle of the title picture, with the town hall under the sky.
        const float Share = RaidWidth / UIScreen.LayoutHeight * 9 / 16;
        AddPicture(side, "UI/background", RaidSide.Size).Uv = Rect.Between(
            new(0.5f - Share / 2, 0),
            new(0.5f + Share / 2, 1)
        );
        side.AddImage("Column", "column", (RaidSide.MaxX, 0, 40, UIScreen.Height + 8));
        side.AddRibbon("Title", nameof(L.IBT_MULTIPLAYER), -6, HeaderY, 320, laurels: false);
        _honour = AddCounter(side, "Honour", "trophy", (0, HeaderY - 58, 130, 34));

        Box cell = BCLockableButton.Size;
        SceneObject table = side.AddGroup("Table", LowestMode);
        m_MultiplayButtonsGrid = table.Add<Grid>(grid =>
            (grid.Vertical, grid.CellSize) = (true, cell.Size + new Vector2(Theme.Gap))
        );

        ThemeButton start = table.AddButton("Btn-Start", "", cell, OnClickNormalFind, Tint.Orange);
        Box text = cell.Trim(112, 10, 16, 18);
        start.Object.AddIcon("Icon", "swords", cell.Inset(16).Left(92).Move(0, 4));
        start.Object.AddText("Title", nameof(L.IBT_FIND), text.Top(42), Theme.Title with { Size = 36 });
        start.Object.AddText("Tip", nameof(L.IBT_TIP_FINDMATCH), text.Place(text.Width, 20).Move(0, -4), Theme.Tiny);
        m_LblSearchCost = start.Object.AddPrice("Cost", text.Bottom(30));

        _modes =
        [
            BCLockableButton.Add<BCColosseoButton>(
                table,
                "Btn-Colosseo",
                "helmet",
                L.IBT_HEROWAR,
                L.IBT_TIP_COLOSSEO,
                OnClickColosseo
            ),
            BCLockableButton.Add<BCLeagueButton>(
                table,
                "Btn-League",
                "wreath",
                L.IBT_League,
                L.IBT_TIP_League,
                OnClickLeague
            ),
            BCLockableButton.Add<BCBossButton>(
                table,
                "Btn-Boss",
                "skull",
                L.IBT_BossBattle,
                L.IBT_Tip_BossBattle,
                OnClickBoss
            ),
            BCLockableButton.Add<BCEmpireWarButton>(
                table,
                "Btn-EmpireWar",
                "banner",
                L.IBT_EmpireWar,
                L.IBT_Tip_EmpireWar,
                OnClickEmpireWarEnter
            ),
            BCLockableButton.Add<BCChallengeWarButton>(
                table,
                "Btn-Challenge",
                "crown",
                L.IBT_GloryWar,
                L.IBT_Tip_GloryWar,
                OnClickChallengeWarEnter
            ),
            // Here whether the server offers it or not, so that no button moves into its place when it opens.
            BCLockableButton.Add<BCMeleeButton>(
                table,
                "Btn-Melee",
                "ITEM_GeneralSword",
                L.DAILY_TASK_EmpireMelee,
                L.IBT_Tip_EmpireMelee,
                OnClickEmpireMelee
            ),
        ];
    }

    /// <summary>
    /// The column of buttons stands on the lower edge, however many there are. A long column is made smaller to fit
    /// below the honour counter; past the point where two columns side by side are larger, it splits into two, so
    /// that the titles stay readable.
    /// </summary>
    private void ArrangeModes()
    {
        SceneObject table = m_MultiplayButtonsGrid.Object;
        Vector2 pitch = m_MultiplayButtonsGrid.CellSize;
        int shown = table.Children.Count(button => button.ActiveSelf);
        float room = HeaderY - 58 - 17 - Theme.Gap - LowestMode.MinY;
        float single = MathF.Min(1, room / (shown * pitch.Y));
        int pairs = (shown + 1) / 2;
        float paired = MathF.Min(room / (pairs * pitch.Y), (LowestMode.Width - PairMargin) / (2 * pitch.X - Theme.Gap));
        bool twoColumns = shown > 1 && paired > single;
        float scale = twoColumns ? paired : single;
        int rows = twoColumns ? pairs : shown;
        m_MultiplayButtonsGrid.MaxPerLine = twoColumns ? pairs : 0;
        table.LocalScale = new Vector3(scale, scale, 1);
        // A small button has no room for its tip; the title alone says enough then, and takes the tip's room.
        foreach (SceneObject button in table.Children)
        {
            button.FindChild("Tip")?.SetActive(scale >= SmallestTipScale);
            button.Get<CWWorldEnteranceButton>()?.LayOutTitle(withTip: scale >= SmallestTipScale);
        }
        float bottom = LowestMode.MinY + LowestMode.Height * scale / 2;
        float left = LowestMode.X - (twoColumns ? pitch.X * scale / 2 : 0);
        table.LocalPosition = new Vector3(left, bottom + (rows - 1) * pitch.Y * scale, 0);
        m_MultiplayButtonsGrid.Reposition();
    }

    private void LayOutCampaign(SceneObject side)
    {
        _spMapPnl = side.AddScrollArea("Map", (0, 0, Theme.FullWidth, UIScreen.Height), horizontal: true, thumb: false);
        (_spMapPnl.Padding, _spMapPnl.Panel!.Softness) = (default, default);
        SceneObject map = _spMapPnl.Object.AddGroup("Land");
        AddPicture(map, CampaignMap.Path, CampaignMap.Size).Object.Add<BoxCollider>();
        m_TsfStages = map.AddGroup("Stages");
        for (int i = 0; i < CampaignMap.StageCount; i++)
            m_TsfStages.AddChild($"Stage{i + 1}", new Vector3(CampaignMap.StageAt(i), 0));

        side.AddRibbon("Title", nameof(L.IBT_SINGLEPLAYER), -16, HeaderY, 300, laurels: false);
        m_LblTotalStar = AddCounter(side, "Stars", "star", (-90, -290, 140, 34));
        m_LblEnergy = AddCounter(side, "Energy", "bolt", (100, -290, 150, 34), BuyEnergyDialog);
        // In a group, since the foot scales its items and a label's scale is its size.
        m_LblEnergyRecovery = side.AddGroup("Recovery", 100, -257).AddText("Text", "", (0, 0, 250, 22), Theme.Tiny);
        var drill = side.AddButton(
            "Btn-Defence",
            nameof(L.IBT_DefMode),
            (-268, -290, 170, 46),
            OnClickDefence,
            Tint.Blue
        );
        side.Add<SinglePlayEnergyUI>();
        _campaignFoot =
        [
            .. new[]
            {
                drill.Object,
                side.FindChild("Stars")!,
                side.FindChild("Energy")!,
                side.FindChild("Recovery")!,
            }.Select(item => (item, item.LocalPosition.X)),
        ];
    }

    private void FitToScreen()
    {
        _fittedWidth = UIScreen.Width;
        _raidSide.LocalPosition = new Vector3((RaidWidth - _fittedWidth) / 2, 0, 0);
        _spMapPnl.Panel!.Clip = _spMapPnl.Panel.Clip with { Z = _fittedWidth - RaidWidth };
        _spMapPnl.RestrictWithinBounds();
        // A narrower screen shows less map: the foot moves clear of the raid side's column, and shrinks to fit.
        float half = (_fittedWidth - RaidWidth) / 2;
        float scale = MathF.Min(1, (2 * half - ColumnClearance - Theme.Gap) / (FootRight - FootLeft));
        float left = MathF.Max(FootLeft, ColumnClearance - half);
        foreach (var (item, x) in _campaignFoot)
        {
            item.LocalPosition = item.LocalPosition with { X = left + (x - FootLeft) * scale };
            item.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
