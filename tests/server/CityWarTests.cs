using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class CityWarTests : IDisposable
{
    // The test clock starts at 08:00 UTC, four hours before the first war window of the day.
    private const long Noon = 1_800_014_400;
    private const int SouthItaly = 0;

    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public CityWarTests() => _ann = _server.Login("ann");

    public void Dispose() => _server.Dispose();

    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    private JsonArray Cities(int world = SouthItaly) =>
        _ann.Call("union.getAllCities", new { map = world })["cities"]!.AsArray();

    [Fact]
    public void The_war_clock_reads_war_between_wars_and_no_season_from_the_schedule()
    {
        var between = _ann.Call("union.getNextTime");
        Assert.Equal((-2, Noon), ((int)between["code"]!, (long)between["end_ts"]!));
        long seasonEnd = (long)between["season_end"]!;
        Assert.True(seasonEnd > Noon);

        _server.Now = Noon + 3600;
        var war = _ann.Call("union.getNextTime");
        Assert.Equal((-1, Noon + 7200, seasonEnd), ((int)war["code"]!, (long)war["end_ts"]!, (long)war["season_end"]!));

        _server.Now = Noon + 7200;
        Assert.Equal(Noon + 8 * 3600, (long)_ann.Call("union.getNextTime")["end_ts"]!);

        var schedule = JsonNode.Parse(File.ReadAllText(Path.Combine(TestServer.ContentDir(), "server/wars.json")))!;
        schedule["cityWar"]!["seasonStart"] = _server.Now + 86400;
        _server.Server.Context.Content.OverrideFile("server/wars.json", schedule);
        var closed = _ann.Call("union.getNextTime");
        Assert.Equal(0, (int)closed["code"]!);
        Assert.Null(closed["end_ts"]);
    }

    [Fact]
    public void A_world_is_seeded_once_with_a_third_of_its_cities_held_by_guild_bots()
    {
        var cities = Cities();
        Assert.Equal(
            Enumerable.Range(1, 30).Select(i => SouthItaly << 16 | i),
            cities.Select(city => (int)city!["id"]!)
        );
        var held = cities.Where(city => (int)city!["is_npc"]! == 0).ToList();
        Assert.InRange(held.Count, 8, 12);
        Assert.All(held, city => Assert.Equal(3, city!["union_info"]!.AsArray().Count));
        Assert.All(
            cities.Where(city => (int)city!["is_npc"]! == 1),
            city => Assert.Equal(("", 0), ((string)city!["hold_name"]!, city["union_info"]!.AsArray().Count))
        );
        Assert.All(
            Db(db =>
                db.Get<CityWorld>(CityWorld.IdOf(SouthItaly)).Cities.Values.Where(city => city.HasHolder).ToList()
            ),
            city => Assert.Equal(city.GuildId, Db(db => db.Get<GuildBot>(city.HolderId).GuildId))
        );
        Assert.Equal(
            [0L, 0L, 0L],
            _ann.Call("union.getAllCities", new { map = SouthItaly })["player"]!.AsArray().Select(v => (long)v!)
        );

        // A second list, and the other world, seed nothing more: each bot keeps one city at most.
        Assert.Equal(cities.ToJsonString(), Cities().ToJsonString());
        var olympus = Cities(1).Where(city => (int)city!["is_npc"]! == 0).Select(city => (string)city!["hold_name"]!);
        Assert.Empty(olympus.Intersect(held.Select(city => (string)city!["hold_name"]!)));
        Assert.Equal(-400, (int)_ann.Call("union.getAllCities", new { map = 2 })["code"]!);
    }
}
