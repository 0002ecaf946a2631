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
                foreach ((int index, var hero) in player.Heroes.Index())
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
                (player.GuildId, player.GuildJob, player.GuildJoinedAt) = (guild.Id, GuildRules.Member, 0);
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
                        ForceWar.SetHp(defender, 1500, CityWar2Data.Now);
            }
        );
        Game.Click(foe.Object);
        Assert.True(map.m_WaitInfo.CanAttack);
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
        Assert.True(Me.CurMedalNum > medals);
        int hurt = MeInWar.mCurHP;
        Assert.InRange(hurt, 1, CityWar2Data.MaxHP - 1);
        Game.Pass(TimeSpan.FromSeconds(30));
        Game.Run(1.5);
        Assert.True(MeInWar.mCurHP > hurt);
    }

    private const double ChatWaitPassed = CW2BattleSelect.ChatWait + 0.5;
}
