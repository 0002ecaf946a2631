/*
 * Plays whole battles through the user interface, from the chooser to the result and home again. A
 * GameSession starts the game with a server behind it; tests give it an army, click, drag and hold
 * as a player would, and let game time pass with Run, Until or the Await methods before reading
 * the screen or the player's data. Restart loads the player afresh, which shows what the server
 * kept and is needed after a change made directly on the server. Coordinates for drops come from
 * AimAt and PixelOf, which turn map tiles into screen points.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public class BattleScreenTests
{
    private static MePlayerData Me => VZPlayerManager.Me;

    [Fact]
    public void A_raid_is_played_by_pointer_from_the_attack_button_to_a_richer_home()
    {
        using var game = GameSession.Start();
        game.BringHeroes(HID_Centurion, HID_Spartacus);
        game.GiveArmy((AID_Footman, 30), (AID_Archer, 30), (AID_Airship, 1), (TMID_Rage, 2));
        int cost = QVUtility.GetMatchCost(Me.GetTownCenterLevel());
        // Two matches are paid for, the first by ClickMatch and the second by the Next button, so
        // the expected gold is worked out before either.
        int gold = Me.GetGold() - 2 * cost;
        game.OpenChooser();
        VZBattleSceneManager raid = game.ClickMatch();
        game.Click("BattleUI/AnchorBR/Next");
        game.Run(1);
        game.AwaitOpponent();
        Assert.Equal(gold, Me.GetGold());
        Assert.Equal(raid.canRobGoldCount.ToString("N0"), GameSession.Hud.m_EnemyGold.Text);

        // Swaps the first hero for the second before any troop lands; only Spartacus is used from
        // here on.
        game.Click($"{HID_Centurion}/exchange");
        game.Click($"ExchangePanel/Grid/{HID_Spartacus}");
        game.ClickCard(AID_Footman);
        Vector2 beach = game.AimAt(1, 20);
        game.Click(beach);
        game.Run(0.1);
        Assert.Equal(1, Used(AID_Footman));
        // The first troop on the ground commits the player to this opponent, so the countdown for
        // finding another must have stopped.
        Assert.False(GameSession.Hud.m_FindNextButton.IsRunning);
        // A long press keeps dropping troops until the card is empty. The archers' count shows
        // that it does not run on into the next card.
        game.Hold(beach, 6);
        Assert.Equal((30, 0), (Used(AID_Footman), Used(AID_Archer)));

        game.ClickCard(AID_Airship);
        game.Drag(beach, game.PixelOf(9, 20));
        game.Run(0.5);
        // Archers go aboard the airship through its panel, not onto the beach, and still count as
        // used.
        game.Click($"AirborneUI/Body/Cards/{AID_Archer}");
        foreach (QVObjectID kind in (QVObjectID[])[HID_Spartacus, TMID_Rage])
        {
            game.ClickCard(kind);
            game.Click(game.AimAt(1, 20));
        }
        game.Run(0.1);
        Assert.All([AID_Airship, AID_Archer, HID_Spartacus, TMID_Rage], kind => Assert.Equal(1, Used(kind)));

        game.Until(() => raid.star > 0, seconds: 120);
        // The battle may have ended by itself while waiting for the star, and only an undecided
        // one can be given up.
        if (raid.IsUndecided)
            game.Surrender();
        ResultUI result = game.AwaitResult();
        game.Run(2.5);
        int loot = raid.goldPlundered;
        Assert.Equal(raid.star, GameSession.Hud.m_Damage.Landed);
        Assert.Equal(
            (L.IRT_VICTORY, loot.ToString("N0")),
            (result.m_LblResultText.Text, result.m_LblNormalGotGold.Text)
        );
        // One entry for each kind used: footmen, airship, archer, Spartacus and the rage spell.
        Assert.Equal(5, result.m_GridTroopsRoot.Object.ChildCount);
        // The result's way home is wide enough for its caption on one line.
        Assert.Equal("Return Home", game.Find("ResultUIRoot/Home/Label").Get<UILabelEx>()!.Text);
        game.ClickReturnHome();
        int richer = Me.GetGold();
        // Gold must rise, but by no more than the loot, since the stores at home may not have room
        // for all of it.
        Assert.InRange(richer, gold + 1, gold + loot);
        // Reading the same gold after a restart shows that the server saved it and not just the
        // screen.
        game.Restart();
        Assert.Equal(richer, Me.GetGold());
        Assert.True(Me.GetAcheivePoint() > 0);

        // Single throws if the army has no slot of this kind or more than one, so a mistake in the
        // set-up does not pass as a count of 0.
        int Used(QVObjectID kind) => raid.military.Single(slot => slot.Id == kind).m_Used;
    }

    [Fact]
    public void Loot_that_finds_no_room_at_home_is_counted_and_said_to_be_lost()
    {
        using var game = GameSession.Start();
        // The guild's tech level is what adds the plunder bonus looked for at the end.
        game.OnServer(
            (db, me) =>
            {
                var guild = db.Add(new Server.Guild { Name = "Raiders", Members = [me.Id] });
                guild.SetTechLevel(3, 5);
                me.GuildId = guild.Id;
            }
        );
        // The guild was written straight to the server, so the client has to load again to know of
        // it.
        game.Restart();
        game.MusterFor(4);
        // Measured before the raid, while the stores still hold what they did at the start.
        int room = Me.GetGoldMax() - Me.GetGold();
        VZBattleSceneManager raid = game.StartRaid(4);
        game.Storm();
        ResultUI result = game.AwaitResult();
        game.Run(2.5);
        // The rest of the test means something only if the loot is too big for the stores, so that
        // is made sure of first.
        Assert.True(raid.goldPlundered > room, $"{raid.goldPlundered} gold taken, {room} of room");
        Assert.Equal(raid.goldPlundered - room, raid.goldSpilt);
        Assert.Equal(raid.goldPlundered.ToString("N0"), result.m_LblNormalGotGold.Text);
        var spilt = result.m_LblNormalGotGold.Object.Parent!.FindChild("Spilt")!.Get<UILabelEx>()!;
        Assert.Equal($"Lost {raid.goldSpilt:N0}", spilt.Text);
        Assert.True(result.Object.FindChild("Spilt")!.ActiveInTree);
        // The guild's share of the plunder is named beside the loot, not a bare green number.
        var bonus = result.m_LblNormalGotGold.Object.Parent!.FindChild("Bonus")!.Get<UILabelEx>()!;
        Assert.StartsWith("Plunder +", bonus.Text);
        // The part that was not lost fills the stores to the brim.
        Assert.Equal(Me.GetGoldMax(), Me.GetGold());
    }

    [Fact]
    public void Scouting_is_left_without_a_question_and_giving_up_at_once_is_a_defeat()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 3));
        game.OpenChooser();
        game.ClickMatch();
        // No troop has been dropped, so this button leads straight home; a question here would
        // keep the mode from changing.
        game.Click("BattleUI/AnchorBL/End");
        game.Run(2);
        game.Settle();
        Assert.Equal(GameMode.MODE_Build, VZGameManager.instance.currentMode);

        game.OpenChooser();
        game.Strike(Key.Escape);
        game.Run(0.3);
        Assert.True(BattleChooseUI.isNull);
        game.OpenChooser();
        game.ClickMatch();
        // One footman on the ground turns scouting into a battle, so leaving now goes through
        // surrender and counts as a defeat.
        game.Click(game.AimAt(1, 20));
        game.Surrender();
        Assert.Equal(L.IRT_DEFEAT, game.AwaitResult().m_LblResultText.Text);
        game.ClickReturnHome();
        Assert.Null(ResultUI.instance);
    }

    [Fact]
    public void A_stage_is_reached_from_the_map_and_its_stars_show_there_afterwards()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 40));
        game.OpenChooser();
        int energy = SinglePlayData.Instance.CurrentEnergy;
        game.Click("Stages/Stage1/SinglePlayStageCard");
        game.ClickStageAttack();
        // The battle clock waits for the first troop, so time spent looking at the stage costs
        // nothing.
        Assert.False(GameSession.Hud.m_BattleRemainTimeText.IsRunning);
        game.Hold(game.AimAt(1, 20), 6);
        Assert.Equal(L.IRT_VICTORY, game.AwaitResult().m_LblResultText.Text);
        game.ClickReturnHome();

        game.OpenChooser();
        Assert.StartsWith("3/", game.Find("PanelSingleplay/Stars/Label").Get<Label>()!.Text);
        game.Click("PanelSingleplay/Energy/More");
        game.AnswerPrompt(true);
        game.Settle();
        // The attack used energy, and the purchase has to bring it back at least to where it was
        // before.
        Assert.True(SinglePlayData.Instance.CurrentEnergy >= energy);
        Assert.True(BattleChooseUI.IsOpened);

        game.Run(0.5);
        SceneObject first = game.Find("Stages/Stage1");
        Vector2 before = GameSession.ScreenPoint(first);
        // The drag starts 400 to the right of the stage and goes 300 to the left. The map has to
        // follow by more than 200, which leaves some play before a drag is recognised.
        game.Drag(before + new Vector2(400, 0), before + new Vector2(100, 0));
        Assert.True(GameSession.ScreenPoint(first).X < before.X - 200);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_campaigns_foot_stays_on_the_map_clear_of_the_raid_column_at_any_width(int width, int height)
    {
        using var game = GameSession.Start();
        // The size is set before the chooser opens, so that its layout is worked out for this
        // width.
        Screen.Resize(width, height);
        game.OpenChooser();
        game.Run(0.3);
        // Moves an item's bounds out of its own space, so that items under different parents can
        // be compared.
        static Extent Seen(SceneObject item) => item.WidgetBounds().Transform(item.Matrix);
        var column = Seen(game.Find("PanelMultiplayer/Column"));
        Assert.True(Seen(game.Find("PanelSingleplay/Btn-Defence")).Min.X >= column.Max.X);
        // Horizontal positions are measured from the middle of the screen, so half the width is
        // its right edge.
        Assert.True(Seen(game.Find("PanelSingleplay/Energy/More")).Max.X <= UIScreen.Width / 2);
        // Clicking shows that nothing lies over the button, which the bounds alone cannot tell.
        game.Click("PanelSingleplay/Btn-Defence");
    }

    [Fact]
    public void A_bar_wider_than_the_screen_is_dragged_and_the_panel_moves_on_from_a_full_or_lost_airship()
    {
        using var game = GameSession.Start();
        // A few airships, as camps hold: the tabs of sixty would reach past the edge of the screen.
        game.GiveArmy([
            .. Enumerable.Range((int)AID_Footman, 17).Select(id => ((QVObjectID)id, id == (int)AID_Airship ? 3 : 60)),
        ]);
        VZBattleSceneManager raid = game.StartRaid();
        Vector2 first = GameSession.ScreenPoint(raid.military[0].m_Card!.Object);
        Assert.InRange(first.X, 20, 100);
        // Begins 900 to the right of the first card and ends on it, pulling the bar from its far
        // end.
        game.Drag(first + new Vector2(900, 0), first);
        game.Run(1.5);
        // Zero means that no card is selected: a drag that ends on a card must not count as a
        // click on it.
        Assert.Equal(0, raid.SelectedAUAgent);

        game.ClickCard(AID_Airship);
        // Three airships on separate rows, so that one can be filled, one lost and one left.
        foreach (int y in (int[])[2, 4, 6])
            game.DeployAlong(AID_Airship, new(1, y), new(12, y));
        game.Run(0.5);
        // The open panel stands where the hint to drop troops was: the first ship to land has ended the scouting.
        Assert.True(game.Find("AirborneUI").ActiveInTree);
        Assert.False(GameSession.Hud.Object.FindChild("AnchorB/Hint")!.ActiveInTree);
        Airship[] ships = [.. raid.mDictArmy.OfType<Airship>()];
        // Taken while the ship is empty, so this is its whole capacity; a footman takes up one
        // unit of it.
        int room = ships[0].HousingSpaceRemain;
        // Makes one click more than the first ship has room for. The last footman must go to the
        // second ship without the player choosing it, leaving 0, room - 1 and room.
        for (int i = 0; i <= room; i++)
        {
            game.Click($"AirborneUI/Body/Cards/{AID_Footman}");
            game.Run(0.05);
        }
        Assert.Equal([0, room - 1, room], ships.Select(ship => ship.HousingSpaceRemain));

        // The second ship is the selected one and still has space, so only its loss can make the
        // panel move on to the third.
        MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Destroy, ships[1]);
        game.Click($"AirborneUI/Body/Cards/{AID_Footman}");
        Assert.Equal(room - 1, ships[2].HousingSpaceRemain);
        // Choosing the lost ship by its tab is answered with a tip.
        game.Click("AirborneUI/Body/Tabs/Tab2");
        Assert.Contains(QVGlobal.instance.popupTips.Lines, tip => tip.Contains(L.MSG_AIRSHIPUNAVA));
    }

    [Fact]
    public void An_airship_sent_with_nobody_who_can_board_says_so()
    {
        using var game = GameSession.Start();
        // Griffins cannot board an airship, so the army is not empty and yet there is nobody to
        // carry.
        game.GiveArmy((AID_Griffin, 5), (AID_Airship, 1));
        VZBattleSceneManager raid = game.StartRaid();
        game.ClickCard(AID_Airship);
        game.DeployAlong(AID_Airship, new(1, 2), new(12, 2));
        game.Run(0.5);

        Assert.Single(raid.mDictArmy.OfType<Airship>());
        Assert.Contains(QVGlobal.instance.popupTips.Lines, tip => tip.Contains(L.MSG_AIRSHIPEMPTY));
    }

    [Fact]
    public void Modes_are_locked_with_a_reason_until_the_server_and_the_player_are_ready()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 1));
        // Without the server's settings the modes cannot tell whether they are open, which gives
        // the first set of reasons.
        GameSettingAssets.ClearAllGameConfigs();
        game.OpenChooser();
        string[] closed = [L.MSG_NeedShrine, L.DAILY_UpcomingEvent, L.IBT_BossBattleClose, L.IBT_BossBattleClose];
        Assert.Equal([.. closed, L.DAILY_UpcomingEvent], Locks());
        var places = Places();
        string[] modes = ["Btn-Start", "Btn-Colosseo", "Btn-League", "Btn-Boss", "Btn-EmpireWar", "Btn-Challenge"];
        Assert.Equal([.. modes, "Btn-Melee"], places.Take(7).Select(place => place.Item1));
        game.GoBack();

        // Supplies the settings, so the reasons left afterwards depend on the player and not on
        // the server.
        GameSettingAssets.UpdateServerGameConfigs(-1, null);
        game.OpenChooser();
        string honour = string.Format(L.IRT_LeagueError02, GameSettingAssets.Instance.LeagueBattleAPLimit);
        // In the order of Locks: colosseum, league, boss, empire war and melee. The empty text at
        // the end means that melee has no lock.
        Assert.Equal([L.MSG_NeedShrine, honour, L.IBT_BossBattleLevelNeed, L.IET_ET_E_NOEMPIRE, ""], Locks());
        // A mode that opens takes no other's place, so that a click lands where the player has learnt it.
        Assert.Equal(places, Places());
        game.SetOut("Table/Btn-Melee");

        static string[] Locks() =>
            [
                Tip<BCColosseoButton>(),
                Tip<BCLeagueButton>(),
                Tip<BCBossButton>(),
                Tip<BCEmpireWarButton>(),
                Tip<BCMeleeButton>(),
            ];

        // Keeps to buttons switched on themselves, so the list holds those that take up a place in
        // the table.
        static List<(string, Vector3)> Places() =>
            [
                .. SceneObject
                    .Find("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table")!
                    .Children.Where(button => button.ActiveSelf)
                    .Select(button => (button.Name, button.Position)),
            ];

        // Inactive buttons are searched as well, and a missing lock tip becomes an empty text so
        // that it can be compared.
        static string Tip<T>()
            where T : BCLockableButton => Scenes.Find<T>(includeInactive: true)!.LockTip ?? "";
    }

    [Fact]
    public void The_league_without_an_army_says_why_and_with_one_asks_to_begin()
    {
        using var game = GameSession.Start();
        GameSettingAssets.UpdateServerGameConfigs(-1, null);
        // Lifts the points to the league's limit, so that the missing army is the only obstacle
        // left.
        VZPlayerManager.Me.InitAcheivePoint(GameSettingAssets.Instance.LeagueBattleAPLimit);
        game.OpenChooser();
        const string League = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-League";
        game.Click(League);
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.EndsWith(L.SCM_NOARMY));
        // A refusal shows a passing tip only; the dialog is kept for real questions, and the
        // chooser stays open.
        Assert.False(game.Dialog.Object.ActiveInTree);
        Assert.True(WyxUIBase.IsOpenedUI(BattleChooseUI.instance));

        game.GiveArmy((AID_Footman, 1));
        game.Click(League);
        Assert.Equal(L.IBT_LeagueBattleTips, game.Dialog.m_Message.Text);

        // A hurt hero in an attacking slot is asked about first, and yes goes on to the league's question.
        game.AnswerDialog(false);
        game.GiveHeroes(1, HID_Centurion);
        // Recovery starts at the present server time, so the hero is still hurt when the league is
        // chosen.
        game.OnServer<Vantor.Server.HeroRoster>(roster =>
            (roster.Heroes[0].Hp, roster.Heroes[0].RecoverStartTime) = (1, (int)QVGlobal.ServerTimeStamp)
        );
        game.Restart();
        // The restart dropped the settings and points given above, so both are set again before
        // the league can open.
        GameSettingAssets.UpdateServerGameConfigs(-1, null);
        VZPlayerManager.Me.InitAcheivePoint(GameSettingAssets.Instance.LeagueBattleAPLimit);
        game.OpenChooser();
        game.Click(League);
        Assert.Equal(L.SCM_NOHERO, game.Dialog.m_Message.Text);
        game.AnswerDialog(true);
        Assert.Equal(L.IBT_LeagueBattleTips, game.Dialog.m_Message.Text);
    }

    [Theory]
    [InlineData(HID_DragonK, true)]
    [InlineData(HID_IceQ, true)]
    [InlineData(HID_Sylph, false)] // She has no shield to pass on.
    public void A_heros_skill_is_cast_from_its_card_or_on_the_map_and_cools_down_unless_refused(
        QVObjectID kind,
        bool cast
    )
    {
        using var game = GameSession.Start();
        game.BringHeroes(kind);
        game.GiveArmy((AID_Footman, 1));
        game.OpenChooser();
        SoldierCard_Battle_Hero card = game.ClickMatch().GetHeroCard(1)!;
        game.ClickCard(kind);
        game.Click(game.AimAt(1, 20));
        game.Run(1);
        ActiveSkillCastType[] ways = [ActiveSkillCastType.Card, ActiveSkillCastType.Map];
        // A result of 0 means that the skill can be cast this way. The card is tried before the
        // map, and First throws if neither works.
        ActiveSkillCastType way = ways.First(it => card.CheckActiveSkill(it) == 0);

        game.ClickCard(kind);
        // A card skill is cast by a second click on the same card, a map skill by a click on the
        // target spot.
        if (way == ActiveSkillCastType.Card)
            game.ClickCard(kind);
        else
            game.Click(game.AimAt(4, 20));
        game.Run(1.5);
        // The cooldown is the sign that the cast took place. A refused one must leave the card out
        // of it, so that the player can try again.
        Assert.Equal(cast, card.CheckActiveSkill(way) == SoldierCard_Battle_Hero.SkillCoolingDown);
    }
}
