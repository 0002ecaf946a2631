namespace Vantor.Server.Tests;

/// <summary>A city that a player holds gives up its town centre's store to the attack, out of the holder's own.</summary>
public sealed class CityLootTests : IDisposable
{
    // 08:00 UTC, and a minute into the war window that opens at noon.
    private const long InTheWar = 1_800_014_400 + 60;
    private const int Titans = 11;

    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly ApiClient _ben;

    public CityLootTests()
    {
        (_ann, _ben) = (_server.Login("ann"), _server.Login("ben"));
        _server.Arm(_ann, units: (Titans, 20));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Ben holds a village city; his town centre of the fourth level stores at most 5,000 of each.</summary>
    private int BenHolds(int gold, int food)
    {
        _ann.Call("union.getAllCities", new { map = 0 });
        int key = 0;
        _server.Server.Context.Store.Transact(db =>
        {
            var world = db.Get<CityWorld>("cw0");
            var city = world.Cities.Values.First(city => !city.HasHolder && (city.Key & 0xFFFF) <= 14);
            var ben = db.Get<Player>(_ben.Uid);
            (city.HolderId, city.HolderName, city.HeldSince, city.ShieldEnd, city.Defence) = (
                ben.Id,
                ben.Nickname,
                _server.Now,
                0,
                9000
            );
            (ben.Gold, ben.Food) = (gold, food);
            WarRecord.Of(db, ben.Id).CityKey = key = city.Key;
            new Village(db, ben.Id).OfKind(Kinds.TownCenter).First()["level"] = 4;
        });
        return key;
    }

    [Theory]
    [InlineData(true, 100_000, 95_000)]
    [InlineData(true, 3000, 0)]
    [InlineData(false, 100_000, 100_000)]
    public void The_holder_loses_what_the_attack_could_take_of_his_town_centre(bool army, int held, int left)
    {
        int key = BenHolds(held, held);
        _server.Now = InTheWar;
        if (!army)
            _server.Edit(_ann, player => player.Army.Storage.Clear());
        var path = new[] { key };
        Assert.Equal(0, (int)_ann.Call("union.attackCity", new { city_id = key, path_ids = path })["code"]!);
        _server.Now += 60;
        var end = _ann.Call(
            "union.endAttack",
            new
            {
                city_id = key,
                score = 100,
                star = 0,
            }
        );
        Assert.Equal(0, (int)end["code"]!);
        var ben = _server.Read(_ben);
        Assert.Equal((left, left), (ben.Gold, ben.Food));
    }
}
