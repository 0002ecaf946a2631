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
        _test.Edit(_client, player => player.Heroes.Add(new Hero { Id = Kinds.FirstHero, Star = 10 }));
        var souls = _test.Give(_client, "3020001", 10);
        JsonNode StarUp() => _client.Call("api.updateHeroStar", new { hero_id = Kinds.FirstHero, item_guid = souls });

        // The eleventh star value costs 220,000 food.
        Assert.Equal(0, Code(_client.Call(Sync, new { oil = 219_999 })));
        Assert.Equal(-6, Code(StarUp()));
        Assert.Equal((219_999, 10), State());
        Assert.Equal(10, _test.ReadBag(_client).Items.Single(item => item.Guid == souls).Stack);

        Assert.Equal(0, Code(_client.Call(Sync, new { oil = 300_000 })));
        Assert.Equal(0, Code(StarUp()));
        Assert.Equal((80_000, 11), State());
    }

    private (int food, int star) State()
    {
        var player = _test.Read(_client);
        return (player.Food, player.Heroes.Single().Star);
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
