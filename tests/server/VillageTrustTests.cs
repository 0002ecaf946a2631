using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>What the village spends and wears is the server's to price and check, whatever the client reports.</summary>
public sealed class VillageTrustTests : IDisposable
{
    private const string Sync = "api.cmdsCall";

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public VillageTrustTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_star_is_charged_its_food_from_the_synced_total()
    {
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Star = 10 }));
        var souls = _test.Give(_client, "3020001", 10);
        JsonNode StarUp() => _client.Call("api.updateHeroStar", new { hero_id = Kinds.FirstHero, item_guid = souls });

        // The eleventh star value costs 220,000 food. The totals stand as the last sync left them.
        _test.Edit(_client, player => player.Food = 219_999);
        Assert.Equal(-6, Code(StarUp()));
        Assert.Equal((219_999, 10), State());
        Assert.Equal(10, _test.ReadBag(_client).Items.Single(item => item.Guid == souls).Stack);

        _test.Edit(_client, player => player.Food = 300_000);
        Assert.Equal(0, Code(StarUp()));
        Assert.Equal((80_000, 11), State());
    }

    [Theory]
    [InlineData("1021112", 4, 1, -5)] // a centurion's piece that wants his fifth level
    [InlineData("1021112", 5, 1, 0)]
    [InlineData("1000031", 60, 29, -5)] // boots that want the player's thirtieth level
    [InlineData("1000031", 1, 30, 0)]
    public void Gear_is_worn_only_at_its_level_requirement(string code, int heroLevel, int playerLevel, int expected)
    {
        _test.Edit<HeroRoster>(
            _client,
            roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Level = heroLevel })
        );
        _test.Edit(_client, player => player.Exp = PlayerLevels.StartOf(playerLevel));
        var piece = _test.Give(_client, code);
        var items = new[]
        {
            new
            {
                item_guid = piece,
                place = 1,
                position = 0,
            },
        };
        var reply = _client.Call("item.moveEquipItem", new { target_id = Kinds.FirstHero, items });
        Assert.Equal(expected, Code(reply));
        var worn = _test.ReadBag(_client).Items.Single(item => item.Guid == piece).HeroId;
        Assert.Equal(expected == 0 ? Kinds.FirstHero : 0, worn);
    }

    // A centurion of five stars at level 60 has 6,443 hit points, which the shrine brings back in 1,125 seconds.
    // Healed at once, the 825 seconds that the clock's slack leaves cost 6 diamonds, 5 under the week's sale.
    [Theory]
    [InlineData(0, 0, 100, 0, 95)]
    [InlineData(0, 20, 100, 0, 80)] // the client's report where it says more
    [InlineData(825, 0, 100, 0, 100)] // healed by the clock
    [InlineData(0, 0, 4, -1, 4)]
    public void Healing_is_charged_what_the_shrine_asks_for_the_time_left(
        int secondsAgo,
        int reported,
        int held,
        int expected,
        int left
    )
    {
        var wounded = new Hero
        {
            Id = Kinds.FirstHero,
            Level = 60,
            Star = 50,
            RecoverStartTime = (int)(_test.Now - secondsAgo),
        };
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes = [wounded]);
        _test.Edit(_client, player => player.Gem = held);
        Assert.Equal(
            expected,
            Code(_client.Call(Sync, new { hero_list = new[] { Healthy(6_443, 0) }, gem = reported }))
        );
        Assert.Equal(
            (left, expected == 0 ? 6_443 : 0),
            (_test.Read(_client).Gem, _test.Read<HeroRoster>(_client).Heroes[0].Hp)
        );
    }

    [Fact]
    public void A_wound_dates_from_no_earlier_than_the_last_sync()
    {
        var hero = new Hero
        {
            Id = Kinds.FirstHero,
            Level = 60,
            Star = 50,
            Hp = 6_443,
        };
        _test.Edit<HeroRoster>(_client, roster => roster.Heroes = [hero]);
        _test.Edit(_client, player => player.Gem = 100);
        _test.Now += 3600;
        Assert.Equal(0, Code(_client.Call(Sync, new { gem = 0 })));
        Assert.Equal(0, Code(_client.Call(Sync, new { hero_list = new[] { Healthy(0, 1) } })));
        Assert.Equal(_test.Now - 300, _test.Read<HeroRoster>(_client).Heroes[0].RecoverStartTime);
        // With the slack on both ends, 525 seconds are left to buy.
        Assert.Equal(0, Code(_client.Call(Sync, new { hero_list = new[] { Healthy(6_443, 1) } })));
        Assert.Equal(97, _test.Read(_client).Gem);
    }

    private static object Healthy(int hp, int since) =>
        new
        {
            hero_id = Kinds.FirstHero,
            level = 60,
            hp,
            exp = 0,
            slot_index = 0,
            slot_attack_index = 0,
            recover_start_time = since,
            position = 0,
            pvp_pos = 0,
            pvp_id = 0,
        };

    private (int food, int star) State()
    {
        return (_test.Read(_client).Food, _test.Read<HeroRoster>(_client).Heroes.Single().Star);
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
