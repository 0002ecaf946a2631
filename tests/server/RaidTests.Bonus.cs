using System.Text.Json.Nodes;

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
        var (gold, food) = _test.PlunderShare(battle, PlunderTech, level: 5);
        Assert.True(gold > 0 && food > 0);
        var due = _test.Read<Earnings>(_raider);
        Assert.Equal((battle.Gold + gold, battle.Food + food), (due.Gold, due.Food));
    }

    /// <summary>A log shows each side's guild as the battle found it, whatever the guild has become since.</summary>
    [Fact]
    public void The_logs_show_the_raiders_guild_as_it_was_at_the_raid()
    {
        string guild = FoundLantern();
        Start();
        Report("replay.endBattle", stars: 1, score: 1035, looted: 300);
        _test.Server.Context.Store.Transact(db =>
            (db.Get<Guild>(guild).Name, db.Get<Guild>(guild).Badge) = ("Dusk", 9)
        );

        var attack = _raider.Call("replay.getResult", new { type = 1, ids = Array.Empty<string>() })[_battle]!;
        _victim.Login("victim");
        var defence = _victim.Call("replay.getResult", new { type = 0, ids = Array.Empty<string>() })[_battle]!;
        foreach (var side in (JsonNode[])[attack["atk"]!, defence])
            Assert.Equal(("Lantern", 3), ((string)side["uname"]!, (int)side["flag"]!));
        Assert.Null(defence["def"]!["uname"]);
    }

    /// <summary>The result screen pays the share as the raid ends, so no report before the end may bring it.</summary>
    [Fact]
    public void A_raid_pays_the_guild_plunder_share_once_at_its_end()
    {
        string guild = FoundLantern();
        _test.Server.Context.Store.Transact(db => db.Get<Guild>(guild).SetTechLevel(PlunderTech, 5));
        int gold = _test.Read(_raider).Gold;
        Start();
        // Syncs that leave the gold alone, so that what the server lets the village take waits for a later one.
        var report = Request(stars: 1, score: 1035, looted: 300, fresh: [2, 1, 5]);
        report["cmd"]!.AsObject().Remove("gold");
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", report)));
        Assert.Equal(0, Code(_raider.Call("replay.inBattle", report)));
        Assert.Equal(300, _test.Read<Earnings>(_raider).Gold);

        report["cmd"]!["gold"] = gold + 300 + 15;
        Assert.Equal(0, Code(_raider.Call("replay.endBattle", report)));
        Assert.Equal(gold + 315, _test.Read(_raider).Gold);
    }
}
