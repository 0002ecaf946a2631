using Vantor.Playtest;
using Vantor.Server;
using Vantor.Wars;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

/// <summary>A season of the force war played through, by real input against the local server on its clock.</summary>
public sealed class ForceWarScenarioTests : Village.VillageTest
{
    private int Seen(string api) => Game.Server.Faults.Seen(api);

    private static CW2PlayerData MeInWar => CityWar2Data.Instance.mPlayerData!;

    private void OnFighter(Action<ForceSeason, ForceFighter> change) =>
        Game.OnServer(
            (db, player) =>
            {
                foreach (var season in db.All<ForceSeason>())
                    if (season.Find(player.Id) is { } fighter)
                        change(season, fighter);
            }
        );

    [Fact]
    public void A_player_joins_a_force_fights_in_a_city_refills_glides_claims_a_task_and_outlives_the_season()
    {
        QVObjectID[] heroes = [HID_Centurion, HID_Sylph, HID_MinotaurK, HID_Athena, HID_Zeus, HID_Panda];
        Game.SetUpVillage((BID_TownCenter, 6, 10, 10));
        Game.GiveHeroes(5, heroes);
        Game.OnServer(
            (db, player) =>
            {
                var bag = db.GetOrAdd<Bag>(player.Id);
                foreach ((int index, var hero) in db.Get<Vantor.Server.HeroRoster>(player.Id).Heroes.Index())
                {
                    (hero.Level, hero.PvpPosition) = (40, index);
                    // Each hero calls a squad with its recall.
                    bag.Items.Add(
                        new OwnedItem
                        {
                            Code = "5010015",
                            Stack = 1,
                            Level = 40,
                            HeroId = hero.Id,
                            Position = 8,
                        }
                    );
                }
                bag.Items.Add(new OwnedItem { Code = CityWar2PredefinedData.GLIDE_ITEM, Stack = 2 });
                player.Gem = 500;
            }
        );
        Game.Restart();
        Game.Server.Context.TimedActs = true;

        // 1. He joins the first force, into an empire of that force.
        var map = Game.EnterForceWarChoice();
        Game.OnServer(
            (db, player) =>
            {
                var guild = db.All<Server.Guild>().First(guild => guild.Force == 1);
                guild.Members.Add(player.Id);
                (player.GuildId, player.GuildJob) = (guild.Id, GuildRules.Member);
                GuildMember.Of(db, player.Id).GuildJoinedAt = 0;
            }
        );
        Game.JoinForce(0);
        Assert.Equal(FCID_ONE, Me.FORCE_ID);
        Game.SkipToBattle();

        // 2. Two hops to an enemy city, through a city of his force.
        var (own, enemy) = Game.FrontCity();
        var start = own.Connections.First(c => c.m_Data.mForceID == FCID_ONE && !c.Connections.Contains(enemy));
        OnFighter((_, fighter) => fighter.Pos = start.CityId);
        Game.ReenterForceWar();
        Assert.Equal(start.CityId, MeInWar.mCurPosCityID);
        (int moves, int reaches) = (Seen("union.move"), Seen("union.reach"));
        Game.WalkTo(enemy);
        Assert.Equal((moves + 2, reaches + 1), (Seen("union.move"), Seen("union.reach")));

        // 3. He joins it as an attacker, sees its defenders and a bot's line beside its card, and speaks.
        Game.Operate(enemy, "Attack");
        var panel = Game.AwaitCityPanel();
        // His own box, with its refill, stays in the band above the panel.
        Assert.True(CW2CityManager.Current!.m_PlayerInfo.Object.ActiveSelf);
        Game.Until(() => panel.DefenceCards.Count > 0, 600, "defenders");
        Game.Until(() => panel.SpeakerShown(uid => uid != Me.GUID), 600, "a bot's line");
        Game.Run(ChatWaitPassed);
        Game.Click(panel.Object.FindChild("Board/Chat/Input")!);
        Game.Type("Ave!");
        Game.Click(panel.Object.FindChild("Board/Chat/Send")!);
        Assert.True(panel.SpeakerShown(uid => uid == Me.GUID));

        // 4. He attacks a defender, wins in war mode, and is back on the map with more medals and less HP.
        int medals = Me.CurMedalNum;
        // The defender is worn from earlier fights; he enters at his share and calls fewer troops.
        var foe = panel.DefenceCards[0];
        string foeId = foe.mData!.uid;
        Game.OnServer(
            (db, _) =>
            {
                foreach (var season in db.All<ForceSeason>())
                    if (season.Find(foeId) is { } defender)
                        ForceFighters.SetHp(defender, 1500, CityWar2Data.Now);
            }
        );
        Game.Click(foe.Object);
        // A poll builds the cards anew and leaves the detail he opened on the defender, under his next click.
        map.GetCityStatus(foe.CityID, first: false);
        Game.Until(() => !panel.DefenceCards.Contains(foe), 30, "a poll");
        Assert.True(map.m_WaitInfo.Object.ActiveSelf && map.m_WaitInfo.CanAttack);
        Game.Click(map.m_WaitInfo.Object.FindChild("Attack")!);
        Game.AwaitMode(GameMode.MODE_WAR);
        var fight = (VZPVPSceneManager)VZSceneManager.Active!;
        Game.Until(() => fight.startLeftTime > 0, 30);
        float share = MeInWar.GetEnemyHPPercent();
        Assert.InRange(share, 0.15f, 0.2f);
        Game.Until(() => fight.isBattleStart, 30);
        Assert.Equal(share, fight.mPvPBattleUI!.enemyHP.Value, 2);
        Game.Until(
            () => BaseResultUI.GetInstance<PvPResultUI>(create: false) is { } result && WyxUIBase.IsOpenedUI(result),
            seconds: 300
        );
        Assert.StartsWith(L.IBT_PVPWin, BaseResultUI.GetInstance<PvPResultUI>(create: false)!.m_LblResultText.Text);
        Game.Click("PvPResultUIRoot/Home");
        Game.Until(
            () =>
                CW2CityManager.Current is { UIMode: 1 or 2, mCities: not null }
                && !CloudFadeUI.IsActive
                && !ProcessingMask.IsActive,
            60,
            "the map again"
        );
        // The chooser and its map are made anew after a battle.
        map = GameSession.ForceMap;
        Assert.True(Me.CurMedalNum > medals);
        int hurt = MeInWar.mCurHP;
        Assert.InRange(hurt, 1, CityWar2Data.MaxHP - 1);
        Game.Pass(TimeSpan.FromSeconds(30));
        Game.Run(1.5);
        Assert.True(MeInWar.mCurHP > hurt);

        // 5. He leaves, walks home, buys his HP back with diamonds, and glides out.
        Game.Run(CityWar2PredefinedData.Instance.m_BattleLeftTime + 1);
        Game.Click(map.btnLeftBattle.Object);
        Game.AnswerDialog(yes: true);
        Game.Until(() => map.UIMode == 1 && !ProcessingMask.IsActive, 30, "the map after leaving");
        var home = map.GetCityData(CityWar2Data.HomeOf(FCID_ONE))!;
        Game.WalkTo(home, seconds: 300);
        Assert.True(MeInWar.mCurHP < CityWar2Data.MaxHP);
        int gems = Me.GetGem();
        Game.Click(map.m_PlayerInfo.Object.FindChild("Refill")!);
        Game.AnswerDialog(yes: true);
        Game.Until(() => MeInWar.mCurHP == CityWar2Data.MaxHP && !ProcessingMask.IsActive, 30, "the refill");
        Assert.True(Me.GetGem() < gems);

        var bag = VZItemDataManager.Instance;
        int gliders = bag.GetItemCount(CityWar2PredefinedData.GLIDE_ITEM);
        var far = home
            .Connections.SelectMany(c => c.Connections)
            .SelectMany(c => c.Connections)
            .First(c =>
                c != home
                && !CityWar2Data.Instance.CheckIsHome(c.CityId)
                && !home.Connections.Contains(c)
                && !home.Connections.Any(n => n.Connections.Contains(c))
            );
        int glides = Seen("union.glide");
        Game.Operate(far, "Glider");
        Game.AnswerDialog(yes: true);
        Game.Until(
            () =>
                MeInWar.mCurPosCityID == far.CityId
                && map.mLocalAvaterStatus == CW2CityManager.LocalAvaterStatus.Idle
                && !MeInWar.isAvaterMove,
            60,
            "the glide"
        );
        Assert.Equal(
            (glides + 1, gliders - 1),
            (Seen("union.glide"), bag.GetItemCount(CityWar2PredefinedData.GLIDE_ITEM))
        );

        // 6. The minimap shows his mates.
        Game.Click(map.cityWarFrontLevelD.FindChild("Right/MiniMap")!);
        Assert.True(map.m_MiniMapPanel.IsShown);
        Game.Until(
            () => map.AvaterObject.Children.Any(child => child.ActiveSelf && child.Get<FWFriend>() != null),
            60,
            "his mates"
        );

        // 7. Between battles he claims a task that his force holds, and gets its crystals.
        Game.Pass(TimeSpan.FromSeconds(CityWar2Data.Instance.mBattleEndTime - CityWar2Data.Now + 5));
        Game.Until(() => CityWar2Data.Instance.mWarStatus == CityWar2Data.Status.Ready, 30, "the pause");
        Game.Click(map.cityWarFrontLevelD.FindChild("Right/Rank")!);
        Game.Until(() => CW2RankAndTaskUI.instance.OrNull()?.TaskPage.ShowsContent == true, 30, "the missions");
        var missions = CW2RankAndTaskUI.instance!;
        var held = missions.TaskPage.Tasks.First(card => card.CanClaim);
        int crystals = EmpireTaskExtraData.EventScore;
        Game.Click(held.Object.FindChild("Claim")!);
        Game.Until(() => held.ClaimText == L.TK_AleadyGetReward, 30, "the claim");
        Assert.Equal(crystals + held.mData!.curMedal / 2, EmpireTaskExtraData.EventScore);

        // 8. A force's guild ranking.
        Game.Click(missions.TaskPage.ForceRows[0].Object.FindChild("Row")!);
        Game.Until(() => missions.RankPage.Rows.Count > 0, 30, "the ranking");
        missions.OnCloseClick();

        // 9. Past the season's end the map sends him back to the chooser, without a force.
        Game.Pass(TimeSpan.FromSeconds(CityWar2Data.Instance.mWarEndTime - CityWar2Data.Now + 5));
        Game.Until(
            () => BattleChooseUI.instance.OrNull()?.ShowsModes == true && !CloudFadeUI.IsActive,
            30,
            "the chooser"
        );
        Assert.Equal(PlayerData.NoForce, Me.FORCE_ID);
    }

    private const double ChatWaitPassed = CW2BattleSelect.ChatWait + 0.5;
}
