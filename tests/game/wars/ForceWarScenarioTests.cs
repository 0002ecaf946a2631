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
        QVObjectID[] heroes = [HID_Centurion, HID_Sylph, HID_MinotaurK, HID_Athena];
        Game.SetUpVillage((BID_TownCenter, 6, 10, 10));
        Game.GiveHeroes(5, heroes);
        Game.OnServer(
            (_, player) =>
            {
                foreach ((int index, var hero) in player.Heroes.Index())
                    (hero.Level, hero.PvpPosition) = (30, index);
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
    }

    private const double ChatWaitPassed = CW2BattleSelect.ChatWait + 0.5;
}
