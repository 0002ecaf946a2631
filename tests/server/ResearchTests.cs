using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>A troop or spell rises a level at a time, by the research that the laboratory names and the server clock.</summary>
public sealed class ResearchTests : IDisposable
{
    private const string Sync = "api.cmdsCall";
    private const int Minute = 60;
    private const int Footman = 202;
    private const int Archer = 203;
    private const int FirstSpell = 801;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public ResearchTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    // A footman's second level takes 3 minutes in a laboratory of the first, his third 35 in one of the third; the
    // first spell's second 45 in one of the third. Finishing 35 minutes at once costs 11, and 30 (less the slack of a
    // start that the server did not see) 10.
    [Theory]
    [InlineData(Footman, 1, 2, Footman, 1, 60, true, 100, 0, 100)]
    [InlineData(FirstSpell, 1, 2, FirstSpell, 3, 60, true, 100, 0, 100)]
    [InlineData(Footman, 2, 3, Footman, 3, 0, true, 100, 0, 89)]
    [InlineData(Footman, 2, 3, Footman, 3, 0, false, 100, 0, 90)] // begun and finished between two syncs
    [InlineData(Footman, 2, 3, Footman, 3, 0, true, 10, -1, 10)] // a finish that he cannot pay
    [InlineData(Footman, 1, 3, Footman, 5, 600, true, 100, -1, 100)] // two levels at once
    [InlineData(Footman, 1, 2, 0, 1, 600, false, 100, -1, 100)] // no research at all
    [InlineData(Footman, 1, 2, Archer, 1, 600, true, 100, -1, 100)] // the laboratory researched another troop
    [InlineData(Footman, 2, 3, Footman, 2, 600, true, 100, -1, 100)] // a laboratory too low for the level
    public void A_level_comes_from_the_research_that_finished(
        int id,
        int from,
        int to,
        int named,
        int laboratoryLevel,
        int minutesAgo,
        bool seenBegin,
        int held,
        int expected,
        int left
    )
    {
        var began = _test.Now - minutesAgo * Minute;
        var stored = Laboratory(laboratoryLevel, seenBegin ? named : 0, seenBegin);
        _test.Server.Context.Store.Transact(db => new Village(db, _client.Uid).Put(stored));
        _test.Edit<SyncLedger>(_client, ledger => (ledger.ResearchBegan, ledger.BuildingsSeenAt) = (began, began));
        _test.Edit(
            _client,
            player =>
            {
                player.Gem = held;
                (player.TroopLevels, player.SpellLevels) = (Levels(Kinds.TroopCount, 1), Levels(Kinds.SpellCount, 1));
                Levels(player, id)[Index(id)] = from;
            }
        );

        var reply = Finish(id, to, Laboratory(laboratoryLevel, named, researching: false));

        Assert.Equal(expected, Code(reply));
        var player = _test.Read(_client);
        Assert.Equal(expected == 0 ? to : from, Levels(player, id)[Index(id)]);
        Assert.Equal(left, player.Gem);
    }

    [Fact]
    public void A_research_runs_from_the_sync_that_began_it()
    {
        _test.Server.Context.Store.Transact(db => new Village(db, _client.Uid).Put(Laboratory(3, 0, false)));
        _test.Edit(_client, player => (player.Gem, player.TroopLevels) = (100, Levels(Kinds.TroopCount, 2)));
        var begin = new JsonObject { ["build_list"] = new JsonArray(Laboratory(3, Footman, researching: true)) };
        Assert.Equal(0, Code(_client.Call(Sync, begin)));

        // Its 35 minutes have run, less the slack of a sync that came late: nothing to pay.
        _test.Now += 30 * Minute;
        Assert.Equal(0, Code(Finish(Footman, 3, Laboratory(3, Footman, researching: false))));
        Assert.Equal((3, 100), (_test.Read(_client).TroopLevels[0], _test.Read(_client).Gem));
    }

    private JsonNode Finish(int id, int to, JsonObject laboratory)
    {
        var levels = id == FirstSpell ? Levels(Kinds.SpellCount, 1) : Levels(Kinds.TroopCount, 1);
        levels[Index(id)] = to;
        return _client.Call(
            Sync,
            new JsonObject
            {
                ["build_list"] = new JsonArray(laboratory),
                [id == FirstSpell ? "maglvs" : "solider_levels"] = string.Join(';', levels),
            }
        );
    }

    private static JsonObject Laboratory(int level, int researchId, bool researching)
    {
        var record = BuildingRecord.Create(900, Kinds.Laboratory, level, 30, 30, 0);
        (record["is_research"], record["research_id"]) = (researching, researchId);
        return record;
    }

    private static List<int> Levels(Player player, int id) =>
        id == FirstSpell ? player.SpellLevels : player.TroopLevels;

    private static int Index(int id) => id == FirstSpell ? 0 : id - Footman;

    private static List<int> Levels(int count, int level) => [.. Enumerable.Repeat(level, count)];

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
