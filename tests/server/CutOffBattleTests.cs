using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

// Battles of the kinds whose reports name no deployment, whose game stopped in the middle: the record that the game
// kept ends them once, by the same call as raids; without one, all that went into them is spent.
public sealed class CutOffBattleTests : IDisposable
{
    private const int Footmen = 2;
    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public CutOffBattleTests()
    {
        _client = _test.Login("player");
        _test.Edit(_client, me => me.AchievePoint = 1_000);
        _test.Edit<LeagueRecord>(_client, record => record.LeagueScore = 500);
        _test.Arm(_client, units: (Footmen, 30));
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("boss")]
    [InlineData("league")]
    public void A_battle_whose_game_stopped_ends_once_by_the_record_that_the_game_kept(string kind)
    {
        var (end, report) = Begin(kind);
        _test.Now += 60;
        _client.Login("player");
        // Put down after the last report, so only the record tells of them.
        report["cmd"] = JsonNode.Parse($$"""{"tr": [[9, {{Footmen}}, 12]]}""");

        Assert.Equal(CutOffBattles.NothingToSettle, Code(_client.Call(end, report.DeepClone())));
        Assert.Equal(0, Code(Late(end, report)));
        Assert.Equal(CutOffBattles.NothingToSettle, Code(Late(end, report)));
        Assert.Equal($"[{Footmen},18]", Storage());
        if (kind == "boss")
            Assert.InRange(BossDamage(), 1, 99);
        else
            Assert.Equal(485, _test.Read<LeagueRecord>(_client).LeagueScore);
    }

    [Theory]
    [InlineData("boss")]
    [InlineData("league")]
    public void A_battle_whose_game_kept_no_record_is_given_up_with_all_that_went_into_it(string kind)
    {
        var (end, report) = Begin(kind);
        _test.Now += 60;
        _client.Login("player");
        Assert.Equal("[]", Storage());
        Assert.Equal(CutOffBattles.NothingToSettle, Code(Late(end, report)));
    }

    /// <summary>Starts a battle of the kind, and returns the call that ends it with a report of no stars.</summary>
    private (string End, JsonObject Report) Begin(string kind)
    {
        if (kind == "league")
        {
            var league = _client.Call("mission.startLeagueBattle");
            return (
                "mission.endLeagueBattle",
                new()
                {
                    ["id"] = (string)league["id"]!,
                    ["op"] = (string)league["op"]!,
                    ["star"] = 0,
                    ["score"] = 20,
                }
            );
        }
        var boss = (string)_client.Call("mission.getBossList")["bosses"]![0]!["uid"]!;
        var start = _client.Call("mission.startBossBattle", new { target = boss });
        var razed = new JsonObject();
        for (int uid = 1; uid <= Convert.FromBase64String((string)start["bhp"]!).Length; uid++)
            razed[$"{uid}"] = 0;
        return (
            "mission.endBossBattle",
            new()
            {
                ["id"] = (string)start["battle_id"]!,
                ["tar"] = boss,
                ["star"] = 0,
                ["score"] = 20,
                ["build_list"] = razed,
            }
        );
    }

    private JsonObject Late(string api, JsonObject report) =>
        _client.Call("replay.endCutOff", new JsonObject { ["api"] = api, ["report"] = report.DeepClone() });

    private string Storage() => _client.Call("api.getRoleVar")["tr"]!["c"]!.ToJsonString();

    private int BossDamage() =>
        (int)_client.Call("mission.getBossList")["bosses"]!.AsArray().Select(row => (int)row!["d"]!).Max();

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
