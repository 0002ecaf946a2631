/*
 * Plays campaign stages against a test server and checks that stage order, best stars, energy and
 * gold follow the server's own state. The constructor gives one client titans and a level 2 town.
 * Play then starts a stage, spends troops in a sync, moves the clock and reports the outcome, and
 * the tests read its code, the state from mode 0 or the stored player. Energy, stars and time
 * carry over within a test, so the order of plays matters.
 */
namespace Vantor.Server.Tests;

public sealed class CampaignTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    private const int Titans = 11;

    public CampaignTests()
    {
        _client = _server.Login();
        _server.Arm(_client, units: (Titans, 100));
        _server.Edit(_client, player => player.TownLevel = 2);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Stages_go_in_order_and_keep_their_best_result()
    {
        Assert.True(Finish(stage: 1, stars: 3) < 0);
        Assert.Equal(0, Finish(stage: 0, stars: 2));
        Assert.True(Finish(stage: 0, stars: 1, dif: 1) < 0);
        // Three stars on the normal stage come before the hard one, which was refused just above
        // while the normal stage held two.
        Assert.All([Finish(0, 3), Finish(0, 1), Finish(0, 1, dif: 1), Finish(1, 0)], code => Assert.Equal(0, code));

        var state = _client.Call("api.singlePlay", new { m = 0 });
        Assert.Equal(("3", "1"), ((string)state["nml"]!, (string)state["hrd"]!));
        // Seven plays were tried and two refused, so the five accepted ones cost one energy each
        // and the refused ones nothing.
        Assert.Equal((int)state["emx"]! - 5, (int)state["ecu"]!);
    }

    [Fact]
    public void Energy_runs_out_comes_back_and_can_be_bought()
    {
        var state = _client.Call("api.singlePlay", new { m = 0 });
        for (var i = 0; i < (int)state["emx"]!; i++)
            Finish(0, 0);
        Assert.Equal(-1, Finish(0, 3));

        _server.Now += 2 * (int)state["ri"]! + 1;
        var bought = _client.Call("api.singlePlay", new { m = 3 });
        Assert.Equal((7, 480), ((int)bought["ecu"]!, (int)bought["gem"]!));

        _server.Edit(_client, player => player.Gem = 1);
        Assert.Equal(-2, (int)_client.Call("api.singlePlay", new { m = 3 })["code"]!);
    }

    [Fact]
    public void A_stage_pays_a_share_of_its_gold_when_played_again_and_stars_only_for_what_was_spent_on_it()
    {
        _server.Edit(_client, player => player.Gold = 0);
        int Paid(int stars, int troops = 1)
        {
            int before = _server.Read(_client).Gold;
            Assert.Equal(0, (int)Play(0, stars, gold: 1_000_000, troops: troops)["code"]!);
            return _server.Read(_client).Gold - before;
        }
        // The first time, all 1200; then a share, less for each star won; nothing without a fight.
        Assert.Equal(1200, Paid(stars: 1));
        Assert.Equal(1200 / 3, Paid(stars: 2));
        Assert.Equal(0, Paid(stars: 3, troops: 0));
        // The divisor is two plus the stars already held: one star gave 1200 / 3, two give 1200 /
        // 4. The claim of three stars without troops did not count, or the divisor would have
        // grown.
        Assert.Equal(1200 / 4, Paid(stars: 3));
        Assert.Equal("3", (string)_client.Call("api.singlePlay", new { m = 0 })["nml"]!);

        // The hard stage wants a town centre that the server holds, whatever the client says.
        _server.Edit(_client, player => player.TownLevel = 1);
        Assert.Equal(-3, (int)Play(0, 1, gold: 0, dif: 1, town: 9)["code"]!);
    }

    private int Finish(int stage, int stars, int dif = 0) => (int)Play(stage, stars, gold: 0, dif)["code"]!;

    /// <summary>Starts a stage, spends some titans on it in a sync, and reports it a minute later.</summary>
    private System.Text.Json.Nodes.JsonObject Play(
        int stage,
        int stars,
        int gold,
        int dif = 0,
        int troops = 1,
        int town = 0
    )
    {
        // The answer to the start is dropped, so a refused start shows only in the code of the
        // closing report.
        _client.Call("api.singlePlay", new { m = 1 });
        if (troops > 0)
            _client.Call("api.cmdsCall", new { tr = new[] { new[] { 9, Titans, troops } } });
        _server.Now += 60;
        return _client.Call(
            "api.singlePlay",
            new
            {
                m = 2,
                id = stage,
                dif,
                star = stars,
                gold,
                oil = 0,
                town,
            }
        );
    }
}
