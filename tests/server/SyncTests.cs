/*
 * Checks what the server keeps, pays and shows after a client's sync or boost call. The tests set
 * the scene directly, through the store, Edit, SetSales or the clock in Now, then act through the
 * client and compare what the server returns or has stored. Sync sends changes as JSON and
 * requires code 0, so a refused sync fails at once.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class SyncTests : IDisposable
{
    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public SyncTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Another_player_sees_the_synced_village_but_not_its_diamonds_or_stray_keys()
    {
        // A town of the fourth level, which may have a trap.
        _test.Server.Context.Store.Transact(db =>
            new Village(db, _client.Uid).Put(BuildingRecord.Create(1, Kinds.TownCenter, 4, 20, 20, 0))
        );
        _test.Edit(_client, player => player.TownLevel = 4);
        Sync(
            """
            {"gold": 42, "build_ids": [3], "build_list": [{"build_id": 900, "build_type": 701, "position": 95,
             "level": 1, "status": 1, "update_end_time": 0, "effect_end_time": 7, "stray": "x"}]}
            """
        );
        var visitor = _test.Login("visitor");
        var village = visitor.Call("api.getAllBuildData", new { uid = _client.Uid, li = "m" });
        var role = visitor.Call("api.getRoleVar", new { uid = _client.Uid });

        // The sync lists 3 in build_ids, and the visitor must find no such building. The known key
        // effect_end_time comes through unchanged, while "stray" is dropped.
        Assert.Null(village["3"]);
        Assert.Equal(7, (int)village["900"]!["effect_end_time"]!);
        Assert.Null(village["900"]!["stray"]);
        Assert.Equal((42, 0), ((int)role["gold"]!, (int)role["gem"]!));
        // A visitor may read by another's uid but not write: the call must give a negative code.
        Assert.True((int)visitor.Call("api.setAndDeleteBuildDatas", new { uid = _client.Uid })["code"]! < 0);
    }

    [Fact]
    public void Training_positions_count_emptied_entries_until_the_sync_ends()
    {
        // Of 2, 3, 2 the first is finished, the second cancelled, and the third still found at position 2.
        Sync("""{"tr": [18, [1, 2,1, 3,1, 2,4], [5, 2,1], [12, 1,3,1, 2,2,1], [3, 2,1], [2, 129,2], [16, 55]]}""");
        // The emptied entries are gone by now, so the units of type 2 stand at position 0. Four
        // were queued, one was cancelled and one taken by change 3, which leaves 2; here one is
        // added and one cancelled, so "a" ends as [2,2].
        Sync("""{"tr": [[1, 2,1], [12, 0,2,1], [6, 129,1], [9, 2,1]]}""");

        var queues = _client.Call("api.getRoleVar")["tr"]!;
        Assert.Equal(
            """{"a":[2,2],"ar":[2,1],"at":55,"as":0,"b":[129,1],"br":[],"bt":0,"bs":0,"c":[129,1]}""",
            queues.ToJsonString()
        );
    }

    [Fact]
    public void An_achievement_step_pays_once()
    {
        _test.DoAGreatDeal(_client);
        // Read after the deeds, so that the difference below comes from the claims alone.
        var gems = _test.Read(_client).Gem;
        var reward = (int)_test.Server.Context.Content.Row("Achievement", "data", "mId", 1)!["rewardGem"]![0]!;
        // The 0 between the claims must not reopen the step: the second 1 is accepted but pays
        // nothing.
        foreach (var claimed in new[] { 1, 0, 1 })
            Sync($$"""{"mission_list": [{"id": 1, "value": 9, "compelete_lv": {{claimed}}}]}""");
        Assert.Equal(gems + reward, _test.Read(_client).Gem);
    }

    [Fact]
    public void A_boost_is_charged_once_while_it_runs_for_the_two_hours_offered()
    {
        // At the list price, whatever the week's sales.
        _test.SetSales("[]");
        _test.Edit(_client, player => player.Gem = 20);
        int Boost() => (int)_client.Call("api.speedup", new { type = 1 })["code"]!;
        // Tuple items run from left to right: the first call buys the boost for 12 of the 20
        // diamonds, and the second is refused while it runs.
        Assert.Equal((0, -3), (Boost(), Boost()));
        Assert.Equal(_test.Now + 2 * 60 * 60, _test.Read(_client).Army.Troops.BoostEndTime);
        _test.Now += TimeSpan.SecondsPerDay;
        // A day outlasts the two hours, so the refusal now has another cause: the 8 diamonds left
        // do not cover 12, and they stay untouched.
        Assert.Equal((-2, 8), (Boost(), _test.Read(_client).Gem));
    }

    [Theory]
    [InlineData(1, 14)]
    [InlineData(2, 17)]
    public void A_boost_under_a_running_sale_costs_what_the_offer_shows(int type, int left)
    {
        // Half off the boosts of the barracks, and a fixed 3 for those of the temple.
        _test.SetSales(
            """
            [{"type": 4, "tar": 6, "vt": 1, "val": 50, "from": 0, "to": 7},
             {"type": 4, "tar": 25, "vt": 0, "val": 3, "from": 0, "to": 7}]
            """
        );
        _test.Edit(_client, player => player.Gem = 20);
        Assert.Equal(0, (int)_client.Call("api.speedup", new { type })["code"]!);
        // Type 1 costs half of 12, and 20 - 6 = 14; type 2 costs the fixed 3, and 20 - 3 = 17.
        Assert.Equal(left, _test.Read(_client).Gem);
    }

    private void Sync(string json) => Assert.Equal(0, (int)_client.Call("api.cmdsCall", JsonNode.Parse(json))["code"]!);
}
