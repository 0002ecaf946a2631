/*
 * Follows heroes through the shrine: hiring, posts, wounds, recovery and raids. Each test opens
 * its own session, realm or skirmish, as some need one player, one needs a raider and a victim,
 * and one needs no home at all. Wounds are often written straight into a record, marked dirty, and
 * sent through SyncAndRestart. A check made after that call shows that the state was saved and not
 * just held in memory.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class ShrineTests
{
    [Fact]
    public void TheFirstShrineBringsTheCenturionWhoseSlotsAndPostAreSaved()
    {
        using var game = GameSession.Start();
        game.StartPlacingAShrine();
        game.ConfirmPlacing();
        // Jumps over what is left of the building time, since the post to place appears when the
        // shrine is done.
        game.Skip(TimeSpan.FromSeconds(game.Home.shrine!.upgradeLeftTime));
        game.Until(() => game.Home.SelectedBuilding is RallyPoint);
        // The post to place comes on open ground, with a word of what it is for, and its confirmation says so too.
        var placing = (RallyPoint)game.Home.SelectedBuilding!;
        foreach (MapPos cell in placing.BuildingRect)
            Assert.False(game.Home.shrine!.BuildingRect.Contain(cell), $"{cell}");
        Assert.False(VZMapManager.instance.IsOccupancy(placing.BuildingRect));
        string centurion = WyxUIUtility.ConvertToObjectName(HID_Centurion);
        Assert.Contains(string.Format(L.HM_PlacePost, centurion), QVGlobal.instance.popupTips.Lines);
        // A task made for this test is loaded before the post is confirmed, so that the placing
        // can complete it and raise the popup read below.
        var defend = new PredefTasks.Task_C
        {
            m_Id = 1,
            m_PreviousIds = [],
            m_Guide = "HD",
            m_1 = 1,
            m_RewardData = [100],
        };
        Assert.True(RuntimeTask.Load(new PredefTasks { m_DataSp = [defend], m_Max = 1 }, "", []));
        game.LookAt(placing.Position);
        game.ConfirmPlacing();
        Assert.Contains(string.Format(L.HM_PostPlaced, centurion), QVGlobal.instance.popupTips.Lines);
        game.Run(2);
        Assert.Equal(L.TK_COMPLETED, VZGameManager.instance.buildUI.taskPopup.m_Text.Text);

        var post = (RallyPoint)game.Building(BID_RallyPoint);
        // The hero has to walk to his post and settle within 5 units of it, so the wait allows for
        // the way.
        game.Until(
            () => post.hero!.mCurState == STATE_Idle && Vector3.Distance(post.hero.Position, post.Position) < 5,
            30
        );
        // Taken before the restart, to be compared with what comes back.
        int place = post.BuildingData.leftTopPos;

        game.SyncAndRestart();
        Shrine shrine = game.Home.shrine!;
        Assert.True(shrine.CheckHeroAlreadyFight(HID_Centurion) && shrine.CheckHeroAlreadyDefence(HID_Centurion));
        Assert.Equal(place, game.Building(BID_RallyPoint).BuildingData.leftTopPos);

        // Dismissal removes the post and its hero at once; the second restart shows that the
        // removal was saved too.
        shrine.FireDefence(HID_Centurion);
        Assert.Equal((0, 0), (game.Home.mDictRallyPoint.Count, game.Home.mDictArmy.Count));
        game.SyncAndRestart();
        Assert.Empty(game.Home.mDictRallyPoint);
    }

    [Fact]
    public void HiringIntoAFullRowReplacesTheLastHero()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        Shrine shrine = game.Home.shrine!;
        List<string> calls = [];
        (shrine.hireComplete, shrine.fireComplete) = (id => calls.Add($"+{id}"), id => calls.Add($"-{id}"));

        // Both calls run and both must refuse: Zeus is still locked, and the centurion already
        // holds a place.
        Assert.False(shrine.HireAttack(HID_Zeus) || shrine.HireAttack(HID_Centurion));
        shrine.UnlockHeroData(HID_Zeus);
        Assert.True(shrine.HireAttack(HID_Zeus));
        // The row has one place at this level, so the old hero must be reported as dismissed
        // before the new one is hired.
        Assert.Equal(["-HID_Centurion", "+HID_Zeus"], calls);
        Assert.Equal([HID_Zeus], shrine.slotHeroAttackList);
    }

    [Fact]
    public void ADraughtMovesTheStartOfRecoveryBack()
    {
        const string Draught = "2080003";
        using var game = GameSession.Start();
        game.GiveItems((Draught, 1));
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        HeroData record = VZPlayerManager.Me.heroDict[HID_Centurion];
        (record.hp, record.recoverStartTime, record.IsDirty) = (0, (int)QVGlobal.ServerTimeStamp, true);
        game.SyncAndRestart();
        // With no health and a recovery that has just begun, the hero is not yet among those fit
        // for service.
        Assert.Empty(game.Home.shrine!.heroDict);

        string guid = "";
        // The item is used by its guid, which is looked up in the server's own bag.
        game.OnServer(
            (db, player) => guid = db.Get<Vantor.Server.Bag>(player.Id).Items.First(it => it.Code == Draught).Guid
        );
        var use = new EvtInvUseItem { Answered = ItemUseReplies.Settle };
        use.setTargetAndGuid(EvtInvUseItem.ToWhat.HeroRecover, (int)HID_Centurion, guid, null);
        WorseAgent.PushMessage(use);
        // The server's answer must be in before the hero can count as recovered.
        game.Settle();
        Assert.Single(game.Home.shrine.heroDict);
    }

    [Fact]
    public void AWoundedHeroRecoversWhileTheGameIsClosedAndThenReturnsToHisPost()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        HeroData record = VZPlayerManager.Me.heroDict[HID_Centurion];
        (record.hp, record.recoverStartTime, record.IsDirty) = (0, (int)QVGlobal.ServerTimeStamp, true);

        game.SyncAndRestart(away: TimeSpan.FromSeconds(60));
        HeroState state = game.Home.shrine!.heroStateDict[HID_Centurion];
        // Recovery from nothing takes 120 seconds, so 60 away give 0.5; the upper bound of 0.6
        // leaves 12 seconds for the restart itself.
        Assert.InRange(state.ratio, 0.5, 0.6);
        // The post stays empty until he has recovered, and the wait below runs one second past the
        // time that is left.
        Assert.Null(((RallyPoint)game.Building(BID_RallyPoint)).hero);

        game.Run(state.recoverTime + 1);
        Assert.True(((RallyPoint)game.Building(BID_RallyPoint)).hero!.isHealth);
    }

    [Fact]
    public void AHeroRaidsWithHisSquadAndComesHomeWounded()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        game.StartRaid(townLevel: 3);
        // The record is built just for its equipment list, which must be in place before the hero
        // is deployed.
        VZPlayerManager.Me.heroDict[HID_Centurion].equipment_list = HeroRecord(
            HID_Centurion,
            1,
            "5010013"
        ).equipment_list;
        game.Deploy(HID_Centurion, 1, 22);
        game.Run(0.2);
        // Reads the scene again at each call, so the counts below follow losses and newcomers.
        Army[] Squad() => [.. game.Raid.mDictArmy.OfType<Army>().Where(unit => unit.source == ArmySource.Recall)];
        Assert.Equal(2, Squad().Length);
        Kill(Squad()[0]);
        game.Run(8.1);
        // More than the first two, with one of them killed, means that fresh soldiers have been
        // called up.
        Assert.True(Squad().Length > 2);

        Hurt(game.Raid.mDictArmy.OfType<Hero>().Single(), 600);
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        Assert.Single(game.Home.mDictRallyPoint);
        // The wound is checked twice: here as the raid left it in memory, and after a restart as
        // it was saved.
        Assert.False(game.Home.shrine!.heroStateDict[HID_Centurion].isHealth);
        game.SyncAndRestart();
        Assert.False(game.Home.shrine!.heroStateDict[HID_Centurion].isHealth);
    }

    [Fact]
    public void AHeroWhoStayedOutOfARaidStandsAtHisPostOnceWhenTheRaiderIsHome()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        // Two rounds, because a hero or post left behind by one return home would show as a double
        // after the next.
        for (int raid = 0; raid < 2; raid++)
        {
            game.StartRaid(townLevel: 3);
            game.FinishRaid(giveUp: true);
            game.ReturnHome();
        }
        // Hidden objects are counted as well, so a leftover that was merely switched off fails.
        Assert.Single(game.Home.root.GetAllInChildren<Hero>(includeInactive: true));
        Assert.Single(game.Home.root.GetAllInChildren<RallyPoint>(includeInactive: true));
    }

    // The centurion needs two minutes to recover from nothing.
    [Theory]
    [InlineData(500, -1000, 500)]
    [InlineData(0, -1000, 1100)]
    [InlineData(0, 1000, 0)]
    public void ADefenderFightsWithHisStoredHealthUnlessHeHasRecoveredFromNone(
        int stored,
        int woundedAt,
        int fightsWith
    )
    {
        using var realm = new Realm();
        // The victim's session is closed before the raider enters; the realm keeps the village
        // between them.
        using (var victim = realm.Enter("victim"))
        {
            victim.GiveHeroes(shrineLevel: 1, HID_Centurion);
            // The offset is in seconds from now: -1000 is far beyond the two minutes needed, and
            // 1000 lies in the future. Zero health long ago gives the full 1100, a stored 500
            // stays 500 however old it is, and a recovery yet to start gives no defender.
            int time = (int)QVGlobal.ServerTimeStamp + woundedAt;
            victim.OnServer<Vantor.Server.HeroRoster>(roster =>
                (roster.Heroes[0].Hp, roster.Heroes[0].RecoverStartTime) = (stored, time)
            );
        }

        using var game = realm.Enter("raider");
        game.Run(151);
        game.GiveArmy((AID_Footman, 3));
        VZBattleSceneManager raid = game.StartRaid();
        var post = (RallyPoint)Assert.Single(raid.mDictRallyPoint);
        // An absent hero counts as 0, which is the third row; the rest of the test needs a hero
        // and is left out there.
        Assert.Equal(fightsWith, post.hero?.curHP ?? 0);
        if (post.hero is not { } hero)
            return;

        MapPos near = post.BuildingRect.leftTop + new MapPos(-3, 3);
        game.Deploy(AID_Footman, near.x, near.y);
        game.Run(0.1);
        QVObject raider = raid.mDictArmy.Single();
        game.Until(() => hero.target == raider, seconds: 10);
        game.Until(() => raider.mCurState == STATE_Destroy, seconds: 20);
        // After the kill he must go back to his post and rest there, not stay where the raider
        // fell.
        game.Until(() => hero.mCurState == STATE_Idle, seconds: 20);
        Assert.InRange(Vector3.Distance(hero.Position, post.Position), 0, 5);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(0.5f, 500)]
    public void TheHealingDecorationBuysWhatItsGemsAllow(float shareOfCost, int healed)
    {
        // At 1/4096 of his health a second, a full recovery takes 4096 seconds, and the setting of
        // 2 doubles its price in gems. The whole price buys all 1000 points, half of it 500. A
        // power of two keeps the fraction exact in a float.
        using var fight = new Skirmish();
        var state = new HeroState { totalHp = 1000, recoverPercent = 1 / 4096f };
        GameSettingAssets.Instance.AutoHeroPercent = 2;
        int gems = (int)(shareOfCost * 2 * QVUtility.ConvertTrainTimeToGem(4096));
        var statue = (QVDecoration)
            fight.Raise(DID_Build01, 9, 9, level: 1, edit: data => ((SpcDecorationData)data).leftResource = gems);
        VZPlayerManager.instance.Opponent.mGDecBinefit.Add(
            new()
            {
                bineFit = new() { effectType = DecorationBinefitType.AutoHero },
                mBuild = statue,
            }
        );

        Assert.True(Shrine.CheckCanAutoRecoverHero());
        Assert.Equal(healed, Shrine.CheckHeroAutoRecover(1000, state));
        // The healing uses up the statue's gems, so it must be marked for saving and can pay for
        // no more.
        Assert.True(statue.Dirty && !Shrine.CheckCanAutoRecoverHero());
    }
}
