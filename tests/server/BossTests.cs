using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class BossTests : IDisposable
{
    private const int Footmen = 2;

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public BossTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_boss_loses_no_more_than_the_troops_spent_on_it_could_take_in_the_time_of_the_fight()
    {
        var boss = (string)_client.Call("mission.getBossList")["bosses"]![0]!["uid"]!;
        var start = _client.Call("mission.startBossBattle", new { target = boss });
        var buildings = Convert.FromBase64String((string)start["bhp"]!).Length;
        JsonObject Report(object? sync = null)
        {
            var razed = new JsonObject();
            for (int uid = 1; uid <= buildings; uid++)
                razed[$"{uid}"] = 0;
            var report = new JsonObject
            {
                ["id"] = (string)start["battle_id"]!,
                ["tar"] = boss,
                ["star"] = 3,
                ["score"] = 1100,
                ["build_list"] = razed,
            };
            if (sync is not null)
                report["cmd"] = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(sync));
            return _client.Call("mission.inBossBattle", report);
        }

        // Nothing deployed: every building stands, however the report names them.
        _test.Now += 60;
        Assert.Equal(0, (int)Report()["code"]!);
        Assert.Equal(0, Damage());

        // A footman for a minute brings down part of it; the rest falls as the hours go by.
        _test.Arm(_client, units: (Footmen, 1));
        Assert.Equal(0, (int)Report(new { tr = new[] { new[] { 9, Footmen, 1 } } })["code"]!);
        Assert.InRange(Damage(), 1, 99);
        _test.Now += 10 * 3600;
        Report();
        Assert.Equal(100, Damage());
    }

    private int Damage() =>
        (int)_client.Call("mission.getBossList")["bosses"]!.AsArray().Select(row => (int)row!["d"]!).Max();
}
