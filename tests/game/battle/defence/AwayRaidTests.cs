using Quorvane.Replay;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;
using Record = Quorvane.Replay.Record;

namespace Vantor.Tests.Battle;

public sealed class AwayRaidTests : IDisposable
{
    private const int Day = 86400;
    private const int Honour = 2000;
    private const int Stock = 60_000;

    private readonly GameSession _game = GameSession.Start();

    public AwayRaidTests()
    {
        _game.SetUpVillage(SampleTown.Buildings(5));
        _game.GiveHeroes(3, HID_Centurion);
        _game.OnServer(
            (db, player) =>
            {
                (player.CreatedAt, player.AchievePoint) = (_game.Server.Context.Now - 30 * Day, Honour);
                (player.Gold, player.Food) = (Stock, Stock);
                var village = new Server.Village(db, player.Id);
                var castle = village.Records().First(it => (int)it["build_type"]! == (int)BID_EmpireCastle);
                (castle["is_complete"], castle["solider_list"]) = (
                    1,
                    Reply.List([
                        Reply.Of(
                            new
                            {
                                avatar_id = (int)AID_Archer,
                                level = 3,
                                num = 6,
                            }
                        ),
                    ])
                );
            }
        );
        _game.Restart();
        _game.Server.Context.Raids = true;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Raids_while_the_player_was_away_are_fought_before_the_village_shows_and_told_on_return()
    {
        // The stores hold no more than they have room for.
        _game.SyncAndRestart();
        int gold = 0;
        _game.OnServer((_, player) => gold = player.Gold);
        _game.SyncAndRestart(away: TimeSpan.FromDays(3));

        List<BattleRecord> raids = [];
        Player me = null!;
        _game.OnServer(
            (db, player) =>
            {
                me = player;
                raids = [.. player.Defences.Select(db.Get<BattleRecord>)];
                foreach (BattleRecord raid in raids)
                {
                    Player raider = db.Get<Player>(raid.AttackerId);
                    Assert.True(raider.IsResident);
                    Assert.Contains(raid.Id, raider.Attacks);
                    Assert.True(raid.IsOver && raid.Troops.Count > 0);
                }
                Assert.Null(player.IncomingRaid);
                Assert.Empty(player.RaidTimes);
            }
        );
        Assert.InRange(raids.Count, 1, 3);
        Assert.Equal(raids.OrderBy(raid => raid.Time).Select(raid => raid.Id), raids.Select(raid => raid.Id));

        // The stores lost what the raids took, and the honour moved on both sides.
        Assert.Equal(gold - raids.Sum(raid => raid.StoreGoldLost), me.Gold);
        Assert.True(raids.Sum(raid => raid.StoreGoldLost) > 0);
        Assert.Equal(Honour + raids.Sum(raid => raid.DefenderHonour), me.AchievePoint);
        Assert.Equal(me.Gold, VZPlayerManager.Me.GetGold());
        BattleRecord worst = raids.MaxBy(raid => raid.Percent)!;
        if (worst.Percent >= 30)
            Assert.True(me.ShieldEndTime > worst.Time);

        // The popup tells of each raid, once the news that waited for him are read.
        _game.ReadTheNews();
        Assert.True(VZGameManager.instance.FastLogUI.ActiveSelf);
        Assert.Equal(raids.Count, VZGameManager.instance.FastLogUI.GetAllInChildren<FastLogInfo>().Count);
        _game.Click("FastLog/Close");
        // The log lists them with their replays.
        List<SceneObject> cards = _game.OpenLog(GameSession.DefencesTab);
        foreach (BattleRecord raid in raids)
        {
            SceneObject card = cards.Single(it => it.Get<BattleLogCardUI>()?.BattleId == raid.Id);
            Assert.True(card.FindChild("Replay")!.ActiveSelf);
            Record entry = Manager.Instance.GetRecord(raid.Id)!;
            Assert.Equal((raid.Stars, ResultClass.Defence), (entry.Star, entry.Class));
        }
    }
}
