namespace Vantor.Server.Tests;

public sealed class CampaignTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public CampaignTests() => _client = _server.Login();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Stages_go_in_order_and_keep_their_best_result()
    {
        Assert.True(Finish(stage: 1, stars: 3) < 0);
        Assert.Equal(0, Finish(stage: 0, stars: 2));
        Assert.True(Finish(stage: 0, stars: 1, dif: 1) < 0);
        Assert.All([Finish(0, 3), Finish(0, 1), Finish(0, 1, dif: 1), Finish(1, 0)], code => Assert.Equal(0, code));

        var state = _client.Call("api.singlePlay", new { m = 0 });
        Assert.Equal(("3", "1"), ((string)state["nml"]!, (string)state["hrd"]!));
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

    private int Finish(int stage, int stars, int dif = 0) =>
        (int)
            _client.Call(
                "api.singlePlay",
                new
                {
                    m = 2,
                    id = stage,
                    dif,
                    star = stars,
                    gold = 0,
                    oil = 0,
                }
            )["code"]!;
}
