namespace Vantor.Battle;

/// <summary>
/// The chooser's multiplayer side: the honour counter, the match button with its cost, and the column of mode
/// buttons with the war entrances that the player's server offers. Each button leads to the window's own handler.
/// </summary>
internal sealed class MultiplayerPage
{
    private const float SmallestTipScale = 0.7f;

    // What two columns leave free at the screen's edge and at the side's own column.
    private const float PairMargin = 24;

    private static readonly Box RaidSide = (0, 0, BattleChooseUI.RaidWidth, UIScreen.Height);

    private static Box LowestMode =>
        RaidSide.Trim(right: 16, bottom: 14 + Theme.Gap).Bottom(BCLockableButton.Size.Height);

    private readonly BattleChooseUI _window;
    private readonly SceneObject _side;
    private readonly UILabelEx _honour;
    private readonly PriceTag m_LblSearchCost;
    private readonly Grid m_MultiplayButtonsGrid;
    private readonly BCLockableButton[] _modes;
    private readonly List<CWWorldEnteranceButton> mCityWarEntranceButtons = [];

    /// <summary>The last force-war entrance made, which the guild's way to the force war presses.</summary>
    public CW2WorldEnteranceButton? ForceWarEntrance { get; private set; }

    public MultiplayerPage(BattleChooseUI window, SceneObject side)
    {
        (_window, _side) = (window, side);
        // The middle of the title picture, with the town hall under the sky.
        const float Share = BattleChooseUI.RaidWidth / UIScreen.LayoutHeight * 9 / 16;
        BattleChooseUI.AddPicture(side, "UI/background", RaidSide.Size).Uv = Rect.Between(
            new(0.5f - Share / 2, 0),
            new(0.5f + Share / 2, 1)
        );
        side.AddImage("Column", "column", (RaidSide.MaxX, 0, 40, UIScreen.Height + 8));
        side.AddRibbon("Title", nameof(L.IBT_MULTIPLAYER), -6, BattleChooseUI.HeaderY, 320, laurels: false);
        _honour = BattleChooseUI.AddCounter(side, "Honour", "trophy", (0, BattleChooseUI.HeaderY - 58, 130, 34));

        Box cell = BCLockableButton.Size;
        SceneObject table = side.AddGroup("Table", LowestMode);
        m_MultiplayButtonsGrid = table.Add<Grid>(grid =>
            (grid.Vertical, grid.CellSize) = (true, cell.Size + new Vector2(Theme.Gap))
        );

        ThemeButton start = table.AddButton("Btn-Start", "", cell, window.OnClickNormalFind, Tint.Orange);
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
                window.OnClickColosseo
            ),
            BCLockableButton.Add<BCLeagueButton>(
                table,
                "Btn-League",
                "wreath",
                L.IBT_League,
                L.IBT_TIP_League,
                window.OnClickLeague
            ),
            BCLockableButton.Add<BCBossButton>(
                table,
                "Btn-Boss",
                "skull",
                L.IBT_BossBattle,
                L.IBT_Tip_BossBattle,
                window.OnClickBoss
            ),
            BCLockableButton.Add<BCEmpireWarButton>(
                table,
                "Btn-EmpireWar",
                "banner",
                L.IBT_EmpireWar,
                L.IBT_Tip_EmpireWar,
                window.OnClickEmpireWarEnter
            ),
            BCLockableButton.Add<BCChallengeWarButton>(
                table,
                "Btn-Challenge",
                "crown",
                L.IBT_GloryWar,
                L.IBT_Tip_GloryWar,
                window.OnClickChallengeWarEnter
            ),
            // Here whether the server offers it or not, so that no button moves into its place when it opens.
            BCLockableButton.Add<BCMeleeButton>(
                table,
                "Btn-Melee",
                "ITEM_GeneralSword",
                L.DAILY_TASK_EmpireMelee,
                L.IBT_Tip_EmpireMelee,
                window.OnClickEmpireMelee
            ),
        ];
    }

    /// <summary>The entrances of the force-war and city-war worlds open to the player, made once for the window.</summary>
    public void AddEntrances()
    {
        SceneObject column = m_MultiplayButtonsGrid.Object;
        var forceWar = CityWar2PredefinedData.Instance;
        AddWorlds(
            forceWar.m_EnableCityWar,
            forceWar.m_AvailableWorlds,
            w => (w.m_MinTownCenterLevel, w.m_ServerId),
            i => ForceWarEntrance = CW2WorldEnteranceButton.Add(column, i, _window.OnClickCityWar2WorldEnter)
        );
        var cityWar = CityWarPredefinedData.Instance;
        AddWorlds(
            cityWar.m_EnableCityWar,
            cityWar.m_AvailableWorlds,
            w => (w.m_MinTownCenterLevel, w.m_ServerId),
            i => CWWorldEnteranceButton.Add(column, i, _window.OnClickCityWarWorldEnter)
        );
    }

    /// <summary>The match's cost, the honour and the buttons, then the empire war's attacks left once they are told.</summary>
    public void Show()
    {
        MePlayerData me = VZPlayerManager.Me;
        int cost = QVUtility.GetMatchCost(VZBuildSceneManager.MyTowncenterLevel);
        m_LblSearchCost.Set(Resource.RESOURCE_Gold, cost, me.GetGold() >= cost);
        _honour.Text = me.GetAcheivePoint().ToString("N0");
        RefreshModes();
        AskEmpireWarAttacks(me);
    }

    public void RefreshModes()
    {
        foreach (BCLockableButton mode in _modes)
        {
            mode.Object.SetActive(true);
            mode.Init(VZPlayerManager.Me);
        }
        int townLevel = VZBuildSceneManager.MyTowncenterLevel;
        foreach (CWWorldEnteranceButton entrance in mCityWarEntranceButtons)
            entrance.RefreshState(townLevel);
        ArrangeModes();
    }

    /// <summary>The side stands at the screen's left edge.</summary>
    public void FitTo(float width) => _side.LocalPosition = new Vector3((BattleChooseUI.RaidWidth - width) / 2, 0, 0);

    /// <summary>The attacks left in the empire war change while the game runs: the badge asks each time it shows.</summary>
    private void AskEmpireWarAttacks(MePlayerData me)
    {
        if (!me.UnionInfo.HasGuild || !GameSettingAssets.HasToggleS(GameSettingAssets.STCempireWar))
            return;
        _ = new Wars.EvtGetEmpireWarInfo(
            new Wars.EmpireWarData(),
            null,
            _ =>
            {
                if (WyxUIBase.IsOpenedUI(_window))
                    RefreshModes();
            }
        );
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
        float room = BattleChooseUI.HeaderY - 58 - 17 - Theme.Gap - LowestMode.MinY;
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

    /// <summary>One entrance for each world of a war's table that this player may enter.</summary>
    private void AddWorlds<T>(
        bool enabled,
        T[] worlds,
        Func<T, (int MinLevel, int Server)> needs,
        Func<int, CWWorldEnteranceButton> add
    )
    {
        if (!enabled)
            return;
        int levels = QVUtility.GetBuildingPredefinedData().GetWholeUpgradeData(QVObjectID.BID_TownCenter).Length;
        for (int i = 0; i < worlds.Length; i++)
        {
            var (minLevel, server) = needs(worlds[i]);
            if (minLevel <= levels && OnMyServer(server))
                mCityWarEntranceButtons.Add(add(i));
        }
    }

    private static bool OnMyServer(int serverId) => serverId == -1 || serverId == VZPlayerManager.Me.SERVER_ID;
}
