namespace Vantor.Server.Tests;

public sealed partial class RaidTests
{
    private const int PlunderTech = 3;

    /// <summary>The result screen adds the guild's plunder share to the loot, so the next sync may bring both.</summary>
    [Fact]
    public void A_raid_lets_the_next_sync_bring_the_guild_plunder_share_beside_the_loot()
    {
        string guild = FoundLantern();
        _test.Server.Context.Store.Transact(db => db.Get<Guild>(guild).SetTechLevel(PlunderTech, 5));
        RaidARivalClaimingAMillion();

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
