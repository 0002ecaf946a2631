using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>Troops hidden in the collectors fit their room and come out of the storage in the same batch.</summary>
public sealed class AmbushTests : IDisposable
{
    private const string Sync = "api.cmdsCall";
    private const int Mine = 5;
    private const int Farm = 6;
    private const int Footman = 202;
    private const int Farmer = 200;
    private const int StorageRemove = 9;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public AmbushTests()
    {
        _client = _test.Login();
        // A gold mine and a farm of the twelfth level hide three and a half places each.
        _test.Server.Context.Store.Transact(db =>
        {
            var village = new Village(db, _client.Uid);
            village.Put(BuildingRecord.Create(Mine, Kinds.GoldMine, 12, 10, 10, 0));
            village.Put(Hidden(BuildingRecord.Create(Farm, Kinds.Farm, 12, 14, 10, 0), Footman, left: 2));
        });
        _test.Edit(_client, player => player.Army.Storage[Footman - 200] = 20);
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(Mine, Footman, 3, 3, 0, 0)]
    [InlineData(Farm, Footman, 3, 1, 0, 0)] // two of the three hide there already
    [InlineData(Mine, Footman, 3, 2, 0, -1)] // one more than the storage gave
    [InlineData(Mine, Footman, 3, 0, 0, -1)]
    [InlineData(Mine, Footman, 3, 3, 3, -1)] // the three that left the storage went to the guild
    [InlineData(Mine, Footman, 6, 6, 0, -1)] // with the farm's two, more than the seven places
    [InlineData(Mine, Farmer, 1, 1, 0, -1)] // a kind that does not hide
    public void Hidden_troops_fit_the_room_and_leave_the_storage(
        int id,
        int kind,
        int left,
        int removed,
        int given,
        int expected
    )
    {
        _test.Edit<GuildMember>(_client, member => member.DonationsUnsynced[Footman] = given);
        var record = Hidden(BuildingRecord.Create(id, id == Mine ? 2 : 3, 12, id == Mine ? 10 : 14, 10, 0), kind, left);
        var batch = new JsonObject
        {
            ["build_list"] = new JsonArray(record),
            ["tr"] = new JsonArray(new JsonArray(StorageRemove, Footman - 200, removed)),
        };
        var reply = _client.Call(Sync, batch);
        Assert.Equal(expected, (int)reply["code"]!);
        var stored = _test.Server.Context.Store.Transact(db => (int)new Village(db, _client.Uid).Find(id)!["ambc"]!);
        Assert.Equal(
            expected == 0 ? left * 257
                : id == Farm ? 2 * 257
                : 0,
            stored
        );
    }

    private static JsonObject Hidden(JsonObject collector, int kind, int left)
    {
        (collector["ambt"], collector["ambc"]) = (kind, left << 8 | left);
        return collector;
    }
}
