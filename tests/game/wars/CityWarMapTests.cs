/*
 * Drives the city war's map through the chooser's screen, with a local server behind it. Each test
 * enters world 0 by EnterSouthItaly and then works on the live map through Map, Node and Tap, or
 * passes changes straight to OnCityChange. Much of what it checks arrives after a reply or an
 * animation, so clicks are followed by Until or a short Run before the asserts. The popups take
 * turns as sCurrentPopupUI, with the countdown as the one that comes back when a log or board is
 * put away.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

/// <summary>The city war's map against the local server: entering a world, the ring, the log, the boards, changes.</summary>
public sealed class CityWarMapTests : IDisposable
{
    private const string Root = "BattleChooseUI/CityWarRoot";
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a fresh session, started by the
    /// field above before this sets up its village.
    /// </summary>
    public CityWarMapTests() => _game.SetUpVillage((BID_TownCenter, 5, 10, 10));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, since the chooser can be closed and opened again within a test.
    /// </summary>
    private static CWCityManager Map => BattleChooseUI.instance!.CityWarRoot;

    private CWCityManager EnterSouthItaly() => _game.EnterCityWorld(0);

    /// <summary>
    /// First throws when no city fits, so a test stops here and does not go on with a wrong node.
    /// </summary>
    private CWCity Node(Func<CWCityData, bool> pick) => Map.Nodes.First(node => pick(node.m_Data));

    /// <summary>
    /// Scrolls first because the city may lie outside the view, and then gives the ring of buttons
    /// half a second to open.
    /// </summary>
    private void Tap(CWCity city)
    {
        _game.ScrollTo(city);
        _game.Click(city.Object.FindChild("Touch")!);
        _game.Run(0.5);
    }

    /// <summary>
    /// Hidden buttons stay in the ring's list, so the active ones are filtered out of it, in the
    /// ring's order.
    /// </summary>
    private static IEnumerable<string> Shown(CWCityOperationManager ring) =>
        ring.Buttons.Where(button => button.Object.ActiveSelf).Select(button => button.Object.Name);

    [Fact]
    public void AWorldOpensWithItsCitiesAndOnlyTheReachableOnesTakeATap()
    {
        var map = EnterSouthItaly();
        Assert.Equal(100, CityWarData.CityWarUIOpenState);
        Assert.EndsWith("(South Italy)", map.m_LblCountdownPrefix.Text);
        Assert.StartsWith(L.CW_TXT_NEXTWAR, map.m_LblCountdownValue.Text);
        Assert.Equal(67, map.Lines.Count);

        // Without a guild or a city, only the villages can be reached; the rest lie under clouds.
        var stronghold = Node(city => city.mPredefinedData.m_Tier == 1);
        Assert.True(stronghold.m_Clouds.ActiveSelf);
        Assert.False(stronghold.m_SelectableObjects.ActiveSelf);
        // A village held by a player, since the ring is expected to offer Scout below.
        var village = Node(city => city.mPredefinedData.m_Tier == 0 && !city.mIsNPC);
        Assert.False(village.m_Clouds.ActiveSelf);

        Tap(village);
        Assert.Same(village, map.SelectedCity);
        Assert.True(map.m_PropRoot.ActiveSelf);
        Assert.Equal(village.m_Data.Name, map.m_CityName.Text);
        // Rings may still list closed ones. Single also fails if the tap left two open.
        var ring = CWCityOperationManager.Rings.Single(ring => !ring.IsClosed);
        // Between wars there is no attack; a guild's city can be scouted, and any city's log read.
        Assert.Equal(["Scout", "Log"], Shown(ring));

        _game.Click(ring.Object.FindChild("Log/Button")!);
        _game.Until(() => CWUIPopup.sCurrentPopupUI == map.m_PopupWarLog);
        // Counts active rows only, as the list may hold hidden ones too.
        Assert.Equal(village.m_Data.mLogs!.Count, map.m_PopupWarLog.Rows.Count(row => row.Object.ActiveSelf));

        // Called directly, without a click, and the countdown must be current at once, with no
        // wait.
        map.m_PopupWarLog.OnClick();
        Assert.Same(map.m_PopupCountdown, CWUIPopup.sCurrentPopupUI);
    }

    /// <summary>A replay started from the chat while the map is open leaves no map over it, whose scout would raise
    /// clouds that a visit from a replay never parts.</summary>
    [Fact]
    public void AReplayFromTheChatClosesTheMapBehindIt()
    {
        var map = EnterSouthItaly();
        Tap(Node(city => city.mPredefinedData.m_Tier == 0 && !city.mIsNPC));
        Assert.True(BattleChooseUI.IsOpened);

        Vantor.Social.ChatReplay.Start(false, "1", "Raider", QVGameManager.BattleType.NormalBattle);
        _game.Until(() => VZGameManager.instance.currentMode == GameMode.MODE_Replay, what: "the replay");
        Assert.False(BattleChooseUI.IsOpened);
        // A ring passes if it is closed or if its tree is hidden; only one still visible and open
        // fails.
        Assert.DoesNotContain(CWCityOperationManager.Rings, ring => !ring.IsClosed && ring.Object.ActiveInTree);
    }

    [Fact]
    public void TheBoardsSlideInWithArrowsBetweenThemAndNameTheCitiesHeld()
    {
        var map = EnterSouthItaly();
        _game.Click($"{Root}/AnchorTR/Leaderboard");
        // The rows fill in after the click. Waiting for one also keeps the check of all rows below
        // from passing on an empty board.
        _game.Until(() => map.m_PopupWarRank.Rows.Any(row => row.Object.ActiveSelf));
        var board = map.m_PopupWarRank;
        Assert.Equal(L.CW_OCCUPYRANK, board.m_Title.Text);
        // The first board has nothing before it, so only the arrow onward shows; the second board,
        // mode 1, must show the one back.
        Assert.True(board.m_Next.ActiveSelf);
        Assert.False(board.m_Prev.ActiveSelf);
        var names = map.Nodes.Select(node => node.m_Data.Name).ToHashSet();
        Assert.All(board.Rows.Where(row => row.Object.ActiveSelf), row => Assert.Contains(row.m_Extra.Text, names));

        _game.Click(board.m_Next);
        _game.Until(() => board.m_Title.Text == L.CW_BATTLERANK);
        Assert.True(board.m_Prev.ActiveSelf);
        Assert.Equal(1, board.Mode);
    }

    /// <summary>A tap below the title, on the rows, brings the countdown back as a tap on the title does.</summary>
    [Fact]
    public void ATapOnTheRowsOfABoardOrALogBringsTheCountdownBack()
    {
        var map = EnterSouthItaly();
        _game.Click($"{Root}/AnchorTR/Leaderboard");
        // Waits for a second row, so that the last one tapped is not also the first.
        _game.Until(() => map.m_PopupWarRank.Rows.Count(row => row.Object.ActiveSelf) > 1);
        _game.Click(map.m_PopupWarRank.Rows.Last(row => row.Object.ActiveSelf).Object);
        _game.Until(() => CWUIPopup.sCurrentPopupUI == map.m_PopupCountdown, what: "the countdown after the board");

        Tap(Node(city => city.mPredefinedData.m_Tier == 0 && !city.mIsNPC));
        var ring = CWCityOperationManager.Rings.Single(ring => !ring.IsClosed);
        _game.Click(ring.Object.FindChild("Log/Button")!);
        _game.Until(() => CWUIPopup.sCurrentPopupUI == map.m_PopupWarLog);
        _game.Click(map.m_PopupWarLog.Rows.Last(row => row.Object.ActiveSelf).Object);
        _game.Until(() => CWUIPopup.sCurrentPopupUI == map.m_PopupCountdown, what: "the countdown after the log");
    }

    [Fact]
    public void ChangesFromTheChatLinkRedrawTheirCityAndOnlyARepairThatRaisesFloatsAGain()
    {
        var map = EnterSouthItaly();
        // More than 2000 leaves room for the loss of 500 below, and an unprotected city makes sure
        // that the state icon seen later comes from the shield sent here.
        var city = Node(city => city.mPredefinedData.m_Tier == 0 && city.mDefense > 2000 && !city.IsProtected);
        var data = city.m_Data;
        string key = data.mCityId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long repaired = data.mLastBuildTime;
        int Bubbles() => map.m_RootOperation.Children.Count(child => child.Name == "Bubble");

        // A change that lowers the defence must redraw without a bubble, even though it carries a
        // repair time.
        map.OnCityChange(
            new CityInfo
            {
                access_type = 1,
                city_id = key,
                city_life = data.mDefense - 500,
                add_blood_time = 5,
            }
        );
        Assert.Equal(0, Bubbles());
        // Here mDefense already holds the lowered value: from 2500 the first change leaves 2000,
        // and this one sends 2300. That is a gain, so one bubble rises.
        map.OnCityChange(
            new CityInfo
            {
                access_type = 1,
                city_id = key,
                city_life = data.mDefense + 300,
                add_blood_time = 6,
            }
        );
        Assert.Equal(1, Bubbles());

        long now = QVGlobal.ServerTimeStamp;
        // Type 3 reports an attack under way, which lights the fight effect on the city's node.
        map.OnCityChange(
            new CityInfo
            {
                access_type = 3,
                city_id = key,
                attack_name = "[ff0000]Brutus",
                attack_time = (int)now,
            }
        );
        Assert.True(city.m_FightEffect.ActiveSelf);
        // Type 4 ends the fight. The shield's end lies 600 seconds ahead, which shows the state
        // icon, and a defence of 100 sets the city on fire.
        map.OnCityChange(
            new CityInfo
            {
                access_type = 4,
                city_id = key,
                city_life = 100,
                shield_end_time = (int)now + 600,
                add_blood_time = -1,
                hold_flag = 0,
            }
        );
        Assert.False(city.m_FightEffect.ActiveSelf);
        Assert.True(city.m_StateIcon.Object.ActiveSelf);
        Assert.True(city.m_FireEffect.ActiveSelf);
        // The time of -1 in the last change must not overwrite the 6 from the repair before it.
        Assert.Equal(6, data.mLastBuildTime);
        Assert.NotEqual(repaired, data.mLastBuildTime);

        // Keys that are no number or name no city change nothing.
        map.OnCityChange(
            new CityInfo
            {
                access_type = 1,
                city_id = "x",
                city_life = 1,
            }
        );
        map.OnCityChange(
            new CityInfo
            {
                access_type = 1,
                city_id = "99",
                city_life = 1,
            }
        );
        // Still the 100 from the end of the fight, so neither of the two changes with a life of 1
        // got through.
        Assert.Equal(100, data.mDefense);
    }

    [Fact]
    public void ReturnGoesBackToTheModesAndTheChooserReopensTheWorldLeftByClose()
    {
        EnterSouthItaly();
        _game.Click($"{Root}/AnchorTL/Return");
        // Waits for the clouds as well as the modes, so that the next click does not come during
        // the fade.
        _game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive);
        Assert.Equal(2, CityWarData.CityWarUIOpenState);

        _game.Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-World0");
        _game.Until(() => Map.Object.ActiveSelf && !CloudFadeUI.IsActive);
        _game.Click($"{Root}/AnchorTR/Close");
        _game.Until(() => BattleChooseUI.isNull || !BattleChooseUI.IsOpened);
        // No world button is pressed this time: after Close the chooser must lead straight back to
        // the map with its 30 cities, whereas Return led to the modes.
        _game.OpenChooser();
        _game.Until(() => Map.Object.ActiveSelf && Map.Nodes.Length == 30 && !CloudFadeUI.IsActive);
    }
}
