using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>A building rises a level at a time, each as its work runs on the server clock or as the server is paid.</summary>
public sealed class TownWorkTests : IDisposable
{
    private const string Sync = "api.cmdsCall";
    private const int Hour = 3600;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public TownWorkTests()
    {
        _client = _test.Login();
        // A town centre of the fourth level, whose next work takes an hour and a half.
        _test.Server.Context.Store.Transact(db =>
            new Village(db, _client.Uid).Put(BuildingRecord.Create(1, Kinds.TownCenter, 4, 20, 20, 0))
        );
        _test.Edit(_client, player => (player.TownLevel, player.Gem) = (4, 100));
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_level_comes_after_its_work_has_run_or_its_finish_is_paid_whatever_the_client_reports()
    {
        // A level that nobody could pay for stores nothing, and two at once cost the finish of each.
        _test.Edit(_client, player => player.Gem = 10);
        var before = State();
        Assert.Equal(-1, Code(Centre(5)));
        Assert.Equal(-1, Code(Centre(6)));
        Assert.Equal(before, State());

        // Finished at once with no work begun: the hour and a half, less the slack for the clock, costs 23.
        _test.Edit(_client, player => player.Gem = 100);
        Assert.Equal(0, Code(Centre(5)));
        Assert.Equal((77, 5), (_test.Read(_client).Gem, _test.Read(_client).TownLevel));

        // A work begun with an end of the client's own runs its full time; finished early, the server prices the rest
        // and takes the client's report where it says more.
        Assert.Equal(0, Code(Centre(5, end: _test.Now + 1)));
        Assert.Equal(_test.Now - 300 + 3 * Hour, StoredEnd());
        _test.Now += Hour;
        Assert.Equal(0, Code(Centre(6, gem: 40)));
        Assert.Equal(37, _test.Read(_client).Gem);

        // A work that has run its time ends for nothing.
        Assert.Equal(0, Code(Centre(6, end: _test.Now + 6 * Hour)));
        _test.Now += 6 * Hour;
        Assert.Equal(0, Code(Centre(7)));
        Assert.Equal((37, 7), (_test.Read(_client).Gem, _test.Read(_client).TownLevel));

        // The eighth level alone, ten hours' work, costs 112 at once.
        before = State();
        Assert.Equal(-1, Code(Centre(9)));
        Assert.Equal(before, State());
    }

    [Theory]
    [InlineData(5, 1, 9)] // a gold mine's third level needs a town of the second
    [InlineData(900, 0, 9)] // a laboratory needs one of the third
    public void No_work_goes_past_what_the_town_centre_allows(int id, int level, int status)
    {
        _test.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _client.Uid);
            village.Put(BuildingRecord.Create(1, Kinds.TownCenter, 1, 20, 20, 0));
            village.Put(BuildingRecord.Create(5, Kinds.GoldMine, 2, 15, 21, 0));
        });
        _test.Edit(_client, player => player.TownLevel = 1);
        var kind = id == 5 ? Kinds.GoldMine : Kinds.Laboratory;
        var record = BuildingRecord.Create(id, kind, level == 1 ? 2 : 0, 30, 30, 0);
        (record["status"], record["update_end_time"]) = (status, _test.Now + Hour);
        var before = State();
        Assert.Equal(-1, Code(_client.Call(Sync, new JsonObject { ["build_list"] = new JsonArray(record) })));
        Assert.Equal(before, State());
    }

    /// <summary>A decoration of 500 diamonds is charged them, or what the client reports where it says more.</summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(600, 400)]
    public void A_work_priced_in_diamonds_is_charged_its_diamonds(int reported, int left)
    {
        const int Decoration = 517;
        _test.Server.Context.Store.Transact(db =>
            new Village(db, _client.Uid).Put(BuildingRecord.Create(1, Kinds.TownCenter, 5, 20, 20, 0))
        );
        _test.Edit(_client, player => (player.TownLevel, player.Gem) = (5, 1000));
        var record = BuildingRecord.Create(600, Decoration, 1, 30, 30, 0);
        Assert.Equal(
            0,
            Code(_client.Call(Sync, new JsonObject { ["build_list"] = new JsonArray(record), ["gem"] = reported }))
        );
        Assert.Equal(left, _test.Read(_client).Gem);
    }

    private JsonObject Centre(int level, long? end = null, int gem = 0)
    {
        var record = BuildingRecord.Create(1, Kinds.TownCenter, level, 20, 20, 0);
        if (end is { } working)
            (record["status"], record["update_end_time"]) = (9, working);
        return _client.Call(Sync, new JsonObject { ["build_list"] = new JsonArray(record), ["gem"] = gem });
    }

    private long StoredEnd() =>
        _test.Server.Context.Store.Transact(db => (long)new Village(db, _client.Uid).Find(1)!["update_end_time"]!);

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private string State() =>
        _test.Server.Context.Store.Transact(db =>
            JsonSerializer.Serialize(db.Get<Player>(_client.Uid))
            + new Village(db, _client.Uid).ToReply().ToJsonString()
        );
}
