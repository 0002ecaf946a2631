namespace Vantor.Server.Tests;

public sealed partial class RaidTests
{
    private const int PlunderTech = 3;

    /// <summary>The result screen adds the guild's plunder share to the loot, so the next sync may bring both.</summary>
    [Fact]
    public void A_raid_lets_the_next_sync_bring_the_guild_plunder_share_beside_the_loot()
    {
        string guild = (string)
            _raider.Call(
                "union.createUnion",
                new
                {
                    name = "Lantern",
                    flag = 3,
                    restriction = -1,
                }
            )["union_id"]!;
        _test.Server.Context.Store.Transact(db => db.Get<Guild>(guild).SetTechLevel(PlunderTech, 5));
        _test.Edit(_victim, player => player.ShieldEndTime = _test.Now + Hour);
        var rival = Search(_raider);
        var info = new byte[128];
        info[0] = 0x10;
        var start = new
        {
            uid = rival,
            id = _battle,
            info = Convert.ToBase64String(info),
        };
        Assert.Equal(0, Code(_raider.Call("replay.startBattle", start)));
        _test.Now += 600;
        var report = Request(stars: 3, score: 1100, looted: 1_000_000, fresh: [2, 1, 50], food: 1_000_000);
        (report["uid"], report["cmd"]) = (rival, null);
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", report)));

        var battle = _test.Server.Context.Store.Transact(db => db.Get<BattleRecord>(_battle));
        var step = (float)
            _test
                .Server.Context.Content.Rows("EmpireTeckAssets", "empireTeckData")
                .Single(row => (int)row["teckType"]! == PlunderTech)["updatePrecent"]!;
        var (gold, food) = ((int)(step * 5 / 100 * battle.Gold), (int)(step * 5 / 100 * battle.Food));
        Assert.True(gold > 0 && food > 0);
        var due = _test.Read<Earnings>(_raider);
        Assert.Equal((battle.Gold + gold, battle.Food + food), (due.Gold, due.Food));
    }
}
