/*
 * Drives the defence drill from the player's side: entering it from the battle chooser, placing
 * and moving buildings from cards, starting the waves and going home. The test framework builds a
 * new instance per test, so each test gets its own running game in _game and Dispose ends it.
 * Steps are clicks on scene paths followed by Run, which lets game time pass, or Until, which
 * waits for a condition; checks then read the scene manager, the card screen and the map. Most
 * tests go in through EnterDrill, and the order enter, act, leave matters because the drill's
 * state hangs on the active scene manager.
 */
using Vantor.Server;
using Vantor.Tests.Village;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class DefenceDrillTests : IDisposable
{
    /// <summary>
    /// Shared by EnterDrill and by the tests that walk in step by step. It resolves only while the
    /// chooser is open, so OpenChooser or another way to the chooser has to come first.
    /// </summary>
    private const string DrillButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelSingleplay/Btn-Defence";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Walks the shortest full visit: place one building, move it, give up a second one and leave.
    /// It goes in by hand rather than through EnterDrill so that the battle type and the Prepare
    /// mode are checked on the way.
    /// </summary>
    [Fact]
    public void The_drill_places_moves_and_leaves_back_to_the_village()
    {
        _game.OpenChooser();
        _game.Click(DrillButton);
        // The scene manager changes hands while the clouds may still cover the view, so the wait
        // asks for both before anything is clicked.
        _game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "the drill");
        var drill = (VZDefmodSceneManager)VZSceneManager.Active!;
        Assert.Equal(QVGameManager.BattleType.DefmodBattle, QVGameManager.instance.battleType);
        DefBattleUI screen = VZGameManager.instance.defBattleUI;
        Assert.Equal(6, screen.Cards.Count);
        Assert.Equal(VZDefmodSceneManager.Mode.Prepare, drill.curMode);

        DefBattleCard card = screen.Cards[0];
        // The drill's village may already hold buildings of this kind, so the test compares with
        // the count before instead of expecting exactly one.
        int before = drill.GetBuilding(card.mObjectID).Count;
        _game.Click(card.Object);
        _game.Run(0.5);
        Assert.True(drill.createBuildingFromUI);
        _game.ConfirmPlacing();
        _game.Run(0.5);
        var placed = drill.GetBuilding(card.mObjectID).Cast<QVBuilding>().ToList();
        Assert.Equal(before + 1, placed.Count);
        // Takes the last entry as the new building, which relies on GetBuilding listing buildings
        // in the order they were added.
        QVBuilding building = placed[^1];
        Assert.Equal((1, false), (building.level, drill.createBuildingFromUI));

        // The corner has to be read before the drag, since BuildingRect follows the building.
        MapPos from = building.BuildingRect.leftTop;
        _game.Select(building);
        // The step is searched for on the live map instead of being fixed, because a drag onto
        // taken ground would not settle and the check on operateState below would fail.
        MapPos step = FreeStep(building);
        _game.DragBy(building, step.x, step.y);
        _game.Run(0.5);
        Assert.NotEqual(from, building.BuildingRect.leftTop);
        // A changed corner alone would also fit a building still hanging in mid-move. Leaving the
        // Moved state shows that the move was settled; the message gives occupancy and both
        // corners for a failure.
        Assert.True(
            building.operateState != OperateState.Moved,
            $"{VZMapManager.instance.IsOccupancy(building.BuildingRect)} {from} {building.BuildingRect.leftTop}"
        );

        // A second card that is given up leaves nothing behind.
        _game.Click(screen.Cards[1].Object);
        _game.Run(0.5);
        _game.Click("BuildOrNot(Clone)/Cancel");
        _game.Run(0.5);
        Assert.False(drill.createBuildingFromUI);

        _game.Click("DefBattleUI/TopLeft/End");
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        // Compares by reference: the active manager must be the very village manager the session
        // knows as Home, not just one of the same type.
        Assert.Same(_game.Home, VZSceneManager.Active);
    }

    /// <summary>The drill's village fills the middle, so each card's building finds ground off it; the view follows.</summary>
    [Fact]
    public void Each_cards_building_comes_to_the_middle_of_the_view()
    {
        // Goes through the cards in turn on one map, so each later building has less free ground
        // and the view may have to travel further.
        var drill = EnterDrill();
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        foreach (DefBattleCard card in VZGameManager.instance.defBattleUI.Cards)
        {
            _game.Click(card.Object);
            // Longer than the half second used elsewhere, to give the view time to come to rest
            // before the position is measured. The tolerance is 20 pixels from the centre.
            _game.Run(2);
            Vector2 at = Driver.ScreenPoint(drill.Selected!);
            Assert.True(Vector2.Distance(at, middle) < 20, $"{card.mObjectID} at {at}");
            // Confirming empties the hand, so the next card starts a new placement and Selected is
            // that card's building.
            _game.ConfirmPlacing();
            _game.Run(0.5);
        }
    }

    /// <summary>A new tower carried up under the drill's title keeps its buttons below the tip line.</summary>
    [Fact]
    public void A_new_towers_buttons_keep_clear_of_the_tip_line()
    {
        EnterDrill();
        _game.Click(VZGameManager.instance.defBattleUI.Cards[0].Object);
        _game.Run(0.5);
        var inHand = ((VZDefmodSceneManager)VZSceneManager.Active!).Selected!;
        SceneObject tips = _game.Find("DefBattleUI/Top/Tips");
        // Screen y grows upwards, so taking 60 off aims the building just below the tips. For the
        // same reason the check wants the top edge of the confirm button at or under the bottom
        // edge of the tips.
        _game.Drag(Driver.ScreenPoint(inHand), Driver.ScreenPoint(tips) - new Vector2(0, 60));
        _game.Run(0.5);

        Extent confirm = VillageTest.PixelsOf(_game.Find("BuildOrNot(Clone)/Confirm"));
        Assert.True(confirm.Max.Y <= VillageTest.PixelsOf(tips).Min.Y, $"{confirm} {VillageTest.PixelsOf(tips)}");
    }

    /// <summary>A stage's window that is still open on the chooser in the drill: its attack may only lead from the
    /// village, and elsewhere its clouds must part where the player was.</summary>
    [Fact]
    public void A_stage_attacked_from_the_drill_leaves_the_player_in_it()
    {
        // With five footmen ready, an empty army cannot be what keeps the attack from starting.
        _game.GiveArmy((AID_Footman, 5));
        VZDefmodSceneManager drill = EnterDrill();
        // The window is opened by direct calls because the drill is already the active scene; this
        // stands for a stage window left open from the chooser.
        BattleChooseUI.instance!.Init();
        BattleChooseUI.instance!.TaskShowSinglePlay(0);
        _game.Click("SinglePlayDetail/Main/btnStart");
        // A fixed run instead of Until, since the expected outcome is that nothing changes: after
        // three seconds the clouds must be gone and the same drill still active.
        _game.Run(3);

        Assert.False(CloudFadeUI.IsActive);
        Assert.Same(drill, VZSceneManager.Active);
        // Escape comes before the End button so that the stage's window no longer lies over the
        // drill's own screen.
        _game.Strike(Key.Escape);
        _game.Run(0.5);
        _game.Click("DefBattleUI/TopLeft/End");
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
    }

    /// <summary>
    /// Plays the drill to its end. The rules of the cards are checked first, while the mode is
    /// still Prepare, because Ready hides its own button and starts the defence.
    /// </summary>
    [Fact]
    public void Ready_sends_three_planned_waves_at_what_was_set_up_and_ends_in_a_result_that_leads_home()
    {
        VZDefmodSceneManager drill = EnterDrill();
        DefBattleUI screen = VZGameManager.instance.defBattleUI;

        // A card counts down as its building goes down, and a spent one gives no more.
        DefBattleCard card = screen.Cards[0];
        Assert.Equal(1, card.Number);
        _game.Click(card.Object);
        _game.Run(0.5);
        _game.ConfirmPlacing();
        _game.Run(0.5);
        Assert.Equal((0, false), (card.Number, drill.createBuildingFromUI));
        _game.Click(card.Object);
        _game.Run(0.5);
        Assert.False(drill.createBuildingFromUI);

        // A building in hand on taken ground stays in hand.
        _game.Click(screen.Cards[1].Object);
        _game.Run(0.5);
        var inHand = drill.Selected!.Get<QVBuilding>()!;
        var farm = drill.GetBuilding(BID_Farm).Cast<QVBuilding>().First();
        // Move takes an offset, not a target. With the farm's corner at (20, 10) and the
        // building's at (5, 4), the difference (15, 6) lands it exactly on the farm.
        inHand.Move(farm.BuildingRect.leftTop - inHand.BuildingRect.leftTop);
        // Build is called directly on the occupied spot. The refusal shows twice: the building
        // stays in hand, and the card still reads 1 because its number drops only on a successful
        // build.
        drill.Build();
        Assert.Equal((true, 1), (drill.createBuildingFromUI, screen.Cards[1].Number));
        // Empties the hand, so that the defence starts with no unfinished placement.
        drill.CancelBuild();

        _game.Click("DefBattleUI/TopRight/Ready");
        _game.Run(0.5);
        Assert.Equal(VZDefmodSceneManager.Mode.Defence, drill.curMode);
        Assert.False(screen.Object.FindChild("TopRight/Ready")!.ActiveInTree);
        // Until evaluates its condition again and again, so sampling inside it records the highest
        // wave reached before the dialog opens. Reading the wave only afterwards would miss it if
        // the number had dropped by then.
        int seen = 0;
        _game.Until(
            () =>
            {
                seen = Math.Max(seen, drill.Waves!.Wave);
                return WyxUIBase.IsOpenedUI(_game.Dialog);
            },
            seconds: 900,
            what: "the outcome"
        );
        Assert.Equal(DrillWaves.Count, seen);
        Assert.True(drill.mDictArmy.Count > 0);
        Assert.True(drill.overallDamageRatio > 0);
        // Whether the base holds is not fixed by the test. Either outcome passes as long as the
        // dialog's text matches Held and carries the same damage ratio.
        string told = drill.Held ? L.IBT_DefHeld : L.IBT_DefFallen;
        Assert.Equal(string.Format(told, drill.overallDamageRatio), _game.Dialog.m_Message.Text);
        // The drill keeps no replay.
        Assert.Equal(0, _game.Server.Faults.Seen("replay.startBattle"));

        _game.AnswerDialog(true);
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
    }

    [Fact]
    public void A_card_still_in_hand_does_not_follow_the_player_home()
    {
        EnterDrill();
        _game.Click(VZGameManager.instance.defBattleUI.Cards[0].Object);
        _game.Run(0.5);
        // The reference is kept across the change of scene, so that the building itself can be
        // shown to be gone and not merely deselected.
        var inHand = VZSceneManager.Active!.Selected.OrNull()?.Get<QVBuilding>();
        Assert.NotNull(inHand);

        _game.Click("DefBattleUI/TopLeft/End");
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        Assert.False(inHand.Alive());
        Assert.False(_game.Home.createBuildingFromUI);
    }

    /// <summary>
    /// Enters the drill from a visit to another village, where leaving must still lead to the
    /// player's own home and not back to the host.
    /// </summary>
    [Fact]
    public void The_drill_from_a_window_opened_on_a_visit_is_held_and_ends_at_home()
    {
        const string Members = "EmpireAndRankUIRoot/ClipPanel-EmpireDetail/MemberControl/";
        string host = "";
        _game.OnServer(
            (db, me) =>
            {
                var mate = db.Add(new Player { Nickname = "Host", TownLevel = 1 });
                // Membership is recorded on both sides, in the guild's Members and in each
                // player's GuildId. The host's id is carried out of the callback for the visit
                // below.
                var guild = db.Add(new Server.Guild { Name = "Hosts", Members = [mate.Id, me.Id] });
                (host, mate.GuildId, me.GuildId) = (mate.Id, guild.Id, guild.Id);
                var village = new Vantor.Server.Village(db, mate.Id);
                village.Put(BuildingRecord.Create(1, (int)BID_TownCenter, 1, 4, 20, 0));
                village.Put(BuildingRecord.Create(2, (int)BID_EmpireCastle, 1, 30, 10, 0));
            }
        );
        // The guild was written straight into the server's data, so the client has to load again
        // to know of it.
        _game.Restart();

        // A guild mate's castle opens the own guild, whose city-war page leads to the chooser.
        FriendUI.Visit(host);
        _game.AwaitMode(GameMode.MODE_Friend);
        _game.Until(() => !CloudFadeUI.IsActive, what: "the visit");
        _game.Select(BID_EmpireCastle);
        _game.Operate("9-ViewEmpire");
        _game.Until(() => EmpireAndRankUI.MemberControl is not null, what: "the own guild");
        _game.Click(Members + "Next");
        _game.Until(() => EmpireAndRankUI.MemberControl!.Page == MembersPage.Citywar, what: "the city-war page");
        _game.Click(Members + "Reward");
        _game.Until(() => BattleChooseUI.IsOpened, what: "the chooser");

        _game.Click(DrillButton);
        _game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "the drill");
        // The visit's own screen must be hidden by now, or it would lie over the drill.
        Assert.False(VZGameManager.instance.FriendUI.ActiveSelf);
        _game.Click("DefBattleUI/TopLeft/End");
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        Assert.Same(_game.Home, VZSceneManager.Active);
    }

    /// <summary>
    /// Returns only once the drill is active and the clouds have parted, so callers can click at
    /// once. It needs the village in front, where the chooser can be opened.
    /// </summary>
    private VZDefmodSceneManager EnterDrill()
    {
        _game.OpenChooser();
        _game.Click(DrillButton);
        _game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "the drill");
        return (VZDefmodSceneManager)VZSceneManager.Active!;
    }

    /// <summary>A few cells to a side on which the building would stand clear of the others.</summary>
    private static MapPos FreeStep(QVBuilding building)
    {
        VZMapManager map = VZMapManager.instance;
        MapRect rect = building.BuildingRect;
        // Tries three cells along each axis first, then four cells on the diagonals, and returns
        // the first offset that is clear.
        foreach (var (x, y) in new[] { (0, 3), (3, 0), (0, -3), (-3, 0), (4, 4), (-4, -4), (4, -4), (-4, 4) })
        {
            var moved = new MapRect(rect.leftTop + new MapPos(x, y), rect.width, rect.height);
            // The border check comes first and seeds clear. Both loops test clear as well, so the
            // search of this offset ends at the first cell that is taken.
            bool clear = map.CheckBuildingBorder(moved);
            for (int cx = moved.leftTop.x; clear && cx < moved.Right; cx++)
            for (int cy = moved.leftTop.y; clear && cy < moved.Bottom; cy++)
                clear = map.BuildingAt(new MapPos(cx, cy)) is not { } other || other == building;
            if (clear)
                return new MapPos(x, y);
        }
        // Failing here names the cause. Returning a zero step would surface later as a building
        // that did not move.
        throw new InvalidOperationException("No free place beside the building.");
    }
}
