using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>The village's gold rises by what its collectors made on the server clock and what the server let it take.</summary>
public sealed class IncomeTests : IDisposable
{
    private const string Sync = "api.cmdsCall";
    private const int Mine = 5;
    private const int Stored = 10_000;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public IncomeTests()
    {
        _client = _test.Login();
        // Stores for 215,000 gold, and a mine of the fifth level that makes 5,600 an hour and was emptied 55 minutes
        // ago: emptied again now, 5,133, and a fifth more for the best guild technology, 6,160.
        _test.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _client.Uid);
            village.Put(BuildingRecord.Create(1, Kinds.TownCenter, 7, 20, 20, 0));
            village.Put(BuildingRecord.Create(2, Kinds.GoldStorage, 7, 25, 20, 0));
            village.Put(BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now - 3300));
        });
        _test.Edit(_client, player => (player.TownLevel, player.Gold) = (7, Stored));
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(Stored, 16_000, 0, 0, 0, 16_000, 0)]
    [InlineData(Stored, 77_200, 0, 0, 0, 16_160, 0)] // ten times what the mine made, cut down
    [InlineData(Stored, 77_200, 0, 500, 97, 77_200, 403)] // the rest bought at the exchange's price
    [InlineData(Stored, 77_200, 0, 500, 0, 16_160, 500)] // not bought: cut down, and no diamond taken for it
    [InlineData(Stored, 77_200, 0, 500, 50, 16_160, 450)] // too few diamonds spent to have bought it
    [InlineData(Stored, 66_000, 50_000, 0, 0, 66_000, 0)] // a raid's loot
    [InlineData(210_000, 220_000, 0, 0, 0, 215_000, 0)] // no more than the stores hold
    [InlineData(Stored, 5_000, 0, 0, 0, 5_000, 0)]
    [InlineData(Stored, 110_000, 0, 0, 0, 36_400, 0, 5)] // a mine idle for days holds no more than its 22,000
    public void A_sync_takes_gold_as_far_as_the_village_could_have_come_by_it(
        int stored,
        int claim,
        int due,
        int gems,
        int spent,
        int expected,
        int gemsLeft,
        int idleDays = 0
    )
    {
        if (idleDays > 0)
            _test.Server.Context.Store.Transact(db =>
                new Village(db, _client.Uid).Put(
                    BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now - idleDays * 86_400)
                )
            );
        _test.Edit(_client, player => (player.Gold, player.Gem) = (stored, gems));
        _test.Server.Context.Store.Transact(db => db.GetOrAdd<Earnings>(_client.Uid).Gold = due);
        var emptied = BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now);
        var sync = new JsonObject { ["gold"] = claim, ["build_list"] = new JsonArray(emptied) };
        if (spent > 0)
            sync["gem"] = spent;
        Assert.Equal(0, Code(_client.Call(Sync, sync)));
        // The last unit of the mine's share depends on the rounding of the bonus.
        Assert.InRange(_test.Read(_client).Gold, expected, expected + 1);
        Assert.Equal(gemsLeft, _test.Read(_client).Gem);
    }

    [Fact]
    public void What_was_collected_or_credited_counts_once_and_a_mine_clock_only_moves_on()
    {
        _test.Edit(_client, player => player.Gem = 0);
        _test.Server.Context.Store.Transact(db => db.GetOrAdd<Earnings>(_client.Uid).Gold = 50_000);
        var emptied = BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now);
        var sync = new JsonObject { ["gold"] = 60_000, ["build_list"] = new JsonArray(emptied) };
        Assert.Equal(0, Code(_client.Call(Sync, sync)));
        Assert.Equal(60_000, _test.Read(_client).Gold);

        // Ten minutes on, the same gold again, or a mine whose clock is sent back to the start, makes nothing.
        _test.Now += 600;
        Assert.Equal(0, Code(_client.Call(Sync, new { gold = 70_000 })));
        var rewound = BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, 0);
        sync = new JsonObject { ["gold"] = 100_000, ["build_list"] = new JsonArray(rewound) };
        Assert.Equal(0, Code(_client.Call(Sync, sync)));
        Assert.Equal(60_000, _test.Read(_client).Gold);
        var clock = _test.Server.Context.Store.Transact(db =>
            (int)new Village(db, _client.Uid).Find(Mine)!["last_clear_time"]!
        );
        Assert.Equal(_test.Now - 600, clock);
    }

    /// <summary>What a batch that leaves the totals alone gives back or collects is brought by the next one, uncharged.</summary>
    [Theory]
    [InlineData(true)] // training cancelled in a batch of its own
    [InlineData(false)] // the mine emptied in a batch of its own
    public void What_a_batch_without_totals_gives_back_comes_with_the_next(bool cancel)
    {
        _test.Edit(_client, player => (player.Food, player.Gem) = (Stored, 100));
        var emptied = BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now);
        JsonObject[] batches = cancel
            ? [new() { ["tr"] = JsonNode.Parse("[[1, 2,20]]") }, new() { ["tr"] = JsonNode.Parse("[[12, 0,2,20]]") }]
            : [new() { ["build_list"] = new JsonArray(emptied) }];
        foreach (var batch in batches)
            Assert.Equal(0, Code(_client.Call(Sync, batch)));
        var (price, inFood) = _test.Server.Context.Service<Limits>().TrainingPrice(2);
        var rise = cancel ? 20 * price : 6_160;
        var (gold, food) = inFood && cancel ? (Stored, Stored + rise) : (Stored + rise, Stored);
        Assert.Equal(0, Code(_client.Call(Sync, new { gold, oil = food })));
        var player = _test.Read(_client);
        Assert.InRange(player.Gold, gold - 1, gold);
        Assert.Equal((food, 100), (player.Food, player.Gem));

        // Brought once: the same again is cut back.
        _test.Edit(_client, player => player.Gem = 0);
        Assert.Equal(0, Code(_client.Call(Sync, new { gold = gold + 100_000, oil = food + 100_000 })));
        Assert.Equal((player.Gold, food), (_test.Read(_client).Gold, _test.Read(_client).Food));
    }

    [Fact]
    public void A_cleared_obstacle_gives_its_loot_and_no_more()
    {
        // A small silver vein yields 500 gold, once.
        _test.Server.Context.Store.Transact(db =>
            new Village(db, _client.Uid).Put(BuildingRecord.Create(50, 103, 1, 30, 30, 0))
        );
        _test.Edit(_client, player => player.Gem = 0);
        var cleared = new JsonObject { ["gold"] = Stored + 500, ["build_ids"] = new JsonArray(50) };
        Assert.Equal(0, Code(_client.Call(Sync, cleared)));
        Assert.Equal(Stored + 500, _test.Read(_client).Gold);
        Assert.Equal(0, Code(_client.Call(Sync, new { gold = Stored + 1_000 })));
        Assert.Equal(Stored + 500, _test.Read(_client).Gold);
    }

    [Fact]
    public void A_sync_reads_no_more_of_a_village_of_walls_than_of_one_without()
    {
        var (plain, walled) = (_test.Login("plain"), _test.Login("walled"));
        foreach (var (client, walls) in new[] { (plain, 1), (walled, 250) })
            _test.Server.Context.Store.Transact(db =>
            {
                var village = new Village(db, client.Uid);
                for (var i = 0; i < walls; i++)
                    village.Put(BuildingRecord.Create(100 + i, Kinds.Wall, 1, i % 44, 30 + i / 44, 0));
            });
        long Reads(ApiClient client)
        {
            var before = _test.Server.Context.Store.DocumentsRead;
            var wall = BuildingRecord.Create(100, Kinds.Wall, 1, 0, 30, 0);
            Assert.Equal(0, Code(client.Call(Sync, new { gold = 100, build_list = new[] { wall } })));
            return _test.Server.Context.Store.DocumentsRead - before;
        }
        (_, _) = (Reads(plain), Reads(walled));
        Assert.Equal(Reads(plain), Reads(walled));
    }

    [Fact]
    public void A_village_stored_before_its_kinds_were_listed_is_still_bounded_by_its_mine()
    {
        _test.Server.Context.Store.Transact(_ => _test.Server.Context.Store.Delete("VillageKinds", _client.Uid));
        var emptied = BuildingRecord.Create(Mine, Kinds.GoldMine, 5, 15, 20, _test.Now);
        Assert.Equal(
            0,
            Code(_client.Call(Sync, new JsonObject { ["gold"] = 77_200, ["build_list"] = new JsonArray(emptied) }))
        );
        Assert.InRange(_test.Read(_client).Gold, 16_160, 16_161);
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
