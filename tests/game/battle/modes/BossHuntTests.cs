/*
 * Plays boss hunts through the client's own windows against a test server, and compares what the
 * player is shown with what the server keeps. A test raises the town, opens the boss list, and
 * starts a fight by clicking a card; Attack then lands troops, ends the battle, notes the result
 * in _shown and _looted, and returns the boss's building health from the server. Server records
 * are edited directly where a test needs a certain state, and the session is restarted where the
 * client must load it. Each test has a session of its own, disposed at its end.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class BossHuntTests : IDisposable
{
    private const int PlunderTech = 3;
    private const string BossButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Boss";

    private readonly GameSession _game = GameSession.Start();

    /// <summary>The stars, verdict and damage line of the last attack's result.</summary>
    private (int Stars, string Verdict, string Damage) _shown;

    /// <summary>The gold and food that the last attack plundered.</summary>
    private (int Gold, int Food) _looted;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_attack_finds_the_damage_of_the_first_and_adds_to_it()
    {
        _game.GrantTown(6);
        BossChoiceUI window = OpenBosses();
        Assert.InRange(window.bossDataList.Count, 3, 5);
        Assert.Equal(string.Format(L.IBT_BossBattleRemainTips, 3), Tips(window));
        // Each boss wears the emblem of its town: five ranks of three levels, and a sixth without.
        var emblems = window.Object.GetAllInChildren<BattleRankUI>();
        // Town 7 gives (7 - 1) / 3 + 1 = 3 and (7 - 1) % 3 + 1 = 1, so its card shows V2-Rank3
        // with level 1.
        Assert.Equal(
            window.bossDataList.Select(boss => ($"V2-Rank{(boss.town - 1) / 3 + 1}", $"{(boss.town - 1) % 3 + 1}")),
            emblems.Select(emblem => (emblem.Sprite, emblem.Level))
        );
        // These are the edges of the range: 0 lies below the first town and 16 past the fifteenth,
        // so neither has a level, while 15 is the last with one.
        foreach (
            var (index, sprite, level) in (ValueTuple<int, string, string>[])
                [(0, "V2-Rank0", ""), (15, "V2-Rank5", "3"), (16, "V2-Rank6", "")]
        )
        {
            emblems[0].Init(index);
            Assert.Equal((sprite, level), (emblems[0].Sprite, emblems[0].Level));
        }
        string target = window.bossDataList[0].uid;
        Assert.Equal(0, window.bossDataList[0].damage);

        // Landed by the southern bombs, the footmen set at least one off on their way in.
        int[] traps = [];
        // Attack runs this once the battle is up and before the first footman lands, so the list
        // holds the traps as the fight begins.
        byte[] first = Attack(
            target,
            landing: (17, 40),
            before: scene => traps = [.. scene.mDictTrap.Select(trap => trap.uID)]
        );
        Assert.Contains(first, hp => hp < Boss.Undamaged);
        // The health bytes are ordered by uID from 1, so trap 12 is at index 11, and a 0 there
        // marks it as spent.
        int[] spent = [.. traps.Where(uid => first[uid - 1] == 0)];
        Assert.NotEmpty(spent);
        // A fresh boss: the attack's damage is the whole, said once, and without a star it is no victory.
        var (stars, verdict, damage) = _shown;
        Assert.Equal(stars > 0 ? L.IRT_VICTORY : L.IRT_DEFEAT, verdict);
        // The empty piece after a closing percent sign is dropped, so one piece means that the
        // line names one percentage.
        Assert.Single(damage.Split('%', StringSplitOptions.RemoveEmptyEntries));

        // A second attack too soon is refused with a wait tip, so the clock has to move on first.
        _game.Clock.Advance(TimeSpan.FromMinutes(11));
        window = OpenBosses();
        Assert.Equal(string.Format(L.IBT_BossBattleRemainTips, 2), Tips(window));
        byte[] second = Attack(
            target,
            before: scene =>
            {
                // Each building starts the fight with what the first one left of it.
                var mapped = scene
                    .GetBuildingList()
                    .Cast<QVBuilding>()
                    .Where(b => b.uID >= 1 && b.uID <= first.Length)
                    .ToList();
                // Equal counts show that each byte has its building, so the loop below leaves none
                // unchecked.
                Assert.Equal(first.Length, mapped.Count);
                foreach (var building in mapped)
                    Assert.Equal(first[building.uID - 1], building.BuildingData.leftHPPrecent);
                Assert.Contains(scene.GetBuildingList().Cast<QVBuilding>(), b => b.curHP < b.totalHP);
                // A trap that the first set off stays spent, where a raid's traps would all arm again.
                Assert.All(
                    scene.mDictTrap.Where(trap => spent.Contains(trap.uID)),
                    trap => Assert.Contains(trap.State, (QVStateID[])[QVStateID.STATE_Failure, QVStateID.STATE_Destroy])
                );
                // Assert.All also passes when nothing matches, so the count shows that the spent
                // traps are on the board at all.
                Assert.Equal(spent.Length, scene.mDictTrap.Count(trap => spent.Contains(trap.uID)));
            }
        );
        Assert.StartsWith(L.IRT_MakeDamage, _shown.Damage);
        Assert.Contains(L.IRT_OVERALLDAMAGE, _shown.Damage);
        // No building may have healed, and the lower sum below shows that the second attack did
        // harm of its own.
        Assert.All(first.Zip(second), pair => Assert.True(pair.Second <= pair.First));
        Assert.True(second.Sum(hp => hp) < first.Sum(hp => hp));
    }

    [Fact]
    public void A_fair_fight_takes_home_all_that_it_looted_of_the_boss()
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        (int Gold, int Food) Left()
        {
            var left = (0, 0);
            // Reads what the server still holds, not the client's copy, so the difference between
            // two calls is what the server took from the boss.
            _game.OnServer((db, _) => left = (db.Get<Boss>(target).GoldLeft, db.Get<Boss>(target).FoodLeft));
            return left;
        }
        var before = Left();
        Attack(target, troop: AID_Titan, seconds: 25);
        _game.Settle();

        var after = Left();
        Assert.True(_looted.Gold + _looted.Food > 0);
        // With 500 gold before and 380 after, the battle must have shown 120 plundered, and food
        // must agree in the same way.
        Assert.Equal(_looted, (before.Gold - after.Gold, before.Food - after.Food));
    }

    [Fact]
    public void The_tier_reward_and_the_guild_plunder_share_of_a_boss_fight_are_the_servers_too()
    {
        _game.GrantTown(6);
        _game.OnServer(
            (db, me) =>
            {
                var guild = db.Add(new Server.Guild { Name = "Hunters", Members = [me.Id] });
                guild.SetTechLevel(PlunderTech, 5);
                // Empty stores, so that nothing the fight brings home spills.
                (me.GuildId, me.Gold, me.Food) = (guild.Id, 0, 0);
            }
        );
        _game.OnServer<LeagueRecord>(record =>
            (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 450, 20)
        );
        // The client has to start again to load the guild, the league and the empty stores set on
        // the server above.
        _game.Restart();
        string target = OpenBosses().bossDataList[0].uid;
        Attack(target, troop: AID_Titan, seconds: 120);
        _game.Settle();

        // Without a star and some loot the totals below could agree with no reward or plunder
        // share having been paid.
        Assert.True(_shown.Stars > 0 && _looted.Food > 0);
        Assert.True(VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckRob) > 0);
        (int Gold, int Food) kept = (0, 0);
        _game.OnServer((_, me) => kept = (me.Gold, me.Food));
        // Client and server each keep a total and both began at 0, so a bonus that one of them
        // left out or rounded otherwise shows as a difference.
        Assert.Equal((VZPlayerManager.Me.GetGold(), VZPlayerManager.Me.GetFood()), kept);
    }

    [Fact]
    public void Refusals_leave_the_player_in_the_village_with_a_tip()
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        Attack(target);
        // The wait between attacks does not grey the button; only the click below brings the
        // refusal.
        Assert.False(AttackButton(OpenBosses()).Greyed);
        _game.GiveArmy((AID_Footman, 40));
        ClickAttack(target);
        Assert.Same(_game.Home, VZSceneManager.Active);
        string wait = QVGlobal.instance.popupTips.Lines.Last();
        // The tip is a format string with a value filled in, so only the text before its first
        // brace can be compared.
        Assert.StartsWith(L.IBT_BossBattleStartErr05[..L.IBT_BossBattleStartErr05.IndexOf('{')], wait);
        Assert.True(BossChoiceUI.IsOpened);

        _game.OnServer<BossRecord>(hunt => hunt.BossAttacks = 3);
        BossChoiceUI window = OpenBosses();
        Assert.Equal(L.IBT_BossBattleNoTimes, Tips(window));
        // With no attacks left the button looks disabled, and a click on it still says why.
        Assert.True(AttackButton(window).Greyed);
        _game.Click(AttackButton(window).Object);
        Assert.EndsWith(L.IBT_BossBattleNoTimes, QVGlobal.instance.popupTips.Lines.Last());
    }

    [Fact]
    public void What_a_boss_fight_won_reaches_the_bag_even_when_it_was_left_unfought()
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        _game.GiveArmy((AID_Footman, 10));
        ClickAttack(target);
        _game.AwaitOpponent();
        _game.Surrender();
        // Build mode may return while the clouds still cover the village, so both are waited for.
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        _game.Settle();

        int won = 0;
        _game.OnServer((db, _) => won = db.Get<Vantor.Server.Bag>(VZPlayerManager.Me.GUID).Items.Count);
        Assert.Equal(won, VZItemDataManager.Instance.SelfData.items.Count);
    }

    [Fact]
    public void The_list_leaves_as_the_clouds_close_over_a_granted_attack()
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        _game.GiveArmy((AID_Footman, 10));
        // ClickAttack is not used here, as its longer steps and its Settle could run past the
        // moment under test.
        _game.Click(AttackButtonOf(target));
        // Steps shorter than the clouds take to close, so that the village is still behind them.
        for (_game.Run(0.2); WyxUIBase.IsOpenedUI(_game.Dialog); _game.Run(0.2))
            _game.AnswerDialog(true);
        _game.Until(() => CloudFadeUI.IsActive, what: "the clouds");
        Assert.Equal(GameMode.MODE_Build, VZGameManager.instance.currentMode);
        Assert.False(BossChoiceUI.IsOpened);
        _game.AwaitOpponent();
    }

    [Fact]
    public void A_boss_fight_shows_no_honour_at_stake_and_moves_none()
    {
        _game.GrantTown(6);
        _game.OnServer((_, me) => me.AchievePoint = 1000);
        _game.Restart();
        string target = OpenBosses().bossDataList[0].uid;
        _game.GiveArmy((AID_Footman, 10));
        ClickAttack(target);
        _game.AwaitOpponent();
        Assert.All(VZPlayerManager.instance.battleData.AttackPoints, points => Assert.Equal(0, points));
        _game.Surrender();
        _game.Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        _game.Settle();
        _game.OnServer((_, me) => Assert.Equal(1000, me.AchievePoint));
        Assert.Equal(1000, VZPlayerManager.Me.GetAcheivePoint());
    }

    [Fact]
    public void A_boss_without_a_guild_shows_none_of_the_last_village_raided()
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        // As a raid on a guild's member leaves it.
        UnionInfoData raided = VZPlayerManager.instance.Opponent.UnionInfo;
        (raided.HasGuild, raided.UnionName) = (true, "Raiders");
        _game.GiveArmy((AID_Footman, 10));
        ClickAttack(target);
        _game.AwaitOpponent();

        // The opponent's guild was set by hand above, so a start that did not clear it would leave
        // this shown.
        Assert.False(GameSession.Hud.Object.FindChild("AnchorTL/Empire")!.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the server's reply, the text the player must see, and whether it comes in a
    /// dialog (true) or as a popup tip. The first two are refusals whose own number, -7 or 5, goes
    /// into the text; the others report success but carry contents that give error 501 or 502.
    /// </summary>
    public static TheoryData<string, string, bool> BadStarts =>
        new()
        {
            { """{"code":-7}""", string.Format(L.IBT_BossBattleStartErr, -7), false },
            { """{"code":0,"land":5,"data":"","bhp":""}""", string.Format(L.IBT_BossBattleStartErr, 5), false },
            { """{"code":0,"land":0,"data":"*","bhp":""}""", string.Format(L.WM_OTHERERROR, 501), true },
            { """{"code":0,"land":0,"data":"AQ==","bhp":""}""", string.Format(L.WM_OTHERERROR, 501), true },
            { """{"code":0,"land":0,"data":"","bhp":"AA=="}""", string.Format(L.WM_OTHERERROR, 501), true },
            { """{"code":0,"land":0,"data":"","bhp":"","hhp":{"700":1}}""", string.Format(L.WM_OTHERERROR, 502), true },
        };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_start_that_cannot_make_a_battle_starts_none(string reply, string told, bool reset)
    {
        _game.GrantTown(6);
        string target = OpenBosses().bossDataList[0].uid;
        _game.GiveArmy((AID_Footman, 10));
        _game.Server.Faults.Answer("mission.startBossBattle", System.Text.Json.Nodes.JsonNode.Parse(reply)!.AsObject());
        var cards = BossChoiceUI.instance!.Object.GetAllInChildren<WantedCard>();
        _game.Click(cards.First(card => card.mData!.uid == target).Object.FindChild("Card/Attack")!);
        // ClickAttack would answer each dialog, the error among them; this loop agrees to the
        // questions but stops at the dialog that holds the expected text, leaving it open for the
        // check below.
        for (
            _game.Run(0.5);
            WyxUIBase.IsOpenedUI(_game.Dialog) && !_game.Dialog.m_Message.Text.Contains(told);
            _game.Run(0.5)
        )
            _game.AnswerDialog(true);
        _game.Run(1);
        Assert.Same(_game.Home, VZSceneManager.Active);
        Assert.NotEqual(QVGameManager.BattleType.BossBattle, QVGameManager.instance.battleType);
        if (reset)
            Assert.Equal(told, _game.Dialog.m_Message.Text);
        else
            Assert.Equal(told, QVGlobal.instance.popupTips.Lines.Last());
    }

    private static ThemeButton AttackButton(BossChoiceUI window) =>
        window.Object.GetAllInChildren<WantedCard>()[0].Object.FindChild("Card/Attack")!.Get<ThemeButton>()!;

    private static string Tips(BossChoiceUI window) => window.Object.FindChild("Panel/Tips")!.Get<UILabelEx>()!.Text;

    /// <summary>
    /// An open list is refreshed and a closed one is reached through the chooser, so the returned
    /// window shows current data either way.
    /// </summary>
    private BossChoiceUI OpenBosses()
    {
        if (!BossChoiceUI.IsOpened)
        {
            _game.OpenChooser();
            _game.Click(BossButton);
        }
        else
            BossChoiceUI.instance!.OnRefreshClick();
        _game.Run(0.5);
        _game.Settle();
        return BossChoiceUI.instance!;
    }

    private static SceneObject AttackButtonOf(string uid) =>
        BossChoiceUI
            .instance!.Object.GetAllInChildren<WantedCard>()
            .First(card => card.mData!.uid == uid)
            .Object.FindChild("Card/Attack")!;

    /// <summary>
    /// Agrees to each question that the click raises until no dialog is left; a refusal ends here
    /// too, with the player still at home.
    /// </summary>
    private void ClickAttack(string uid)
    {
        _game.Click(AttackButtonOf(uid));
        for (_game.Run(0.5); WyxUIBase.IsOpenedUI(_game.Dialog); _game.Run(0.5))
            _game.AnswerDialog(true);
        _game.Settle();
    }

    /// <summary>Lands an army, gives up after a while, and returns the boss's bytes as the server keeps them.</summary>
    private byte[] Attack(
        string uid,
        Action<VZBattleSceneManager>? before = null,
        QVObjectID troop = AID_Footman,
        int seconds = 45,
        (int X, int Y)? landing = null
    )
    {
        _game.GiveArmy((troop, 40));
        ClickAttack(uid);
        VZBattleSceneManager raid = _game.AwaitOpponent();
        before?.Invoke(raid);
        _game.ClickCard(troop);
        var (x, y) = landing ?? (1, 22);
        Vector2 beach = _game.AimAt(x, y);
        // One click for each of the forty troops given above, with the card chosen first so that
        // the clicks land that troop.
        for (int i = 0; i < 40; i++)
            _game.Click(beach);
        _game.Run(seconds);
        // The battle can end by itself within the given seconds, and only a running one is given
        // up.
        if (raid.BattleState != VZHighLimitSceneManger.State.Ended)
            _game.Surrender();
        var result = _game.AwaitResult();
        _game.Run(4);
        _shown = (raid.star, result.m_LblResultText.Text, result.m_LblOverallDamageText.Text);
        _looted = (raid.goldPlundered, raid.foodPlundered);
        _game.ClickReturnHome();
        byte[] hp = [];
        // A boss that fell is off the board.
        _game.OnServer((db, _) => hp = db.Find<Boss>(uid)?.BuildingHp ?? []);
        return hp;
    }
}
