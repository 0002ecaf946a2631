using Vantor.Server;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Dev;

/// <summary>The guild calls that read the seeded world of 600 bots, all timed into one figure.</summary>
internal static class UnionBench
{
    private const int WarmUp = 5;
    private const int Rounds = 40;

    /// <summary>Every call that <c>server.union_p99_ms</c> times; a new guild list joins it here.</summary>
    private static readonly (string Name, Func<ApiClient, JsonObject> Call)[] Calls =
    [
        ("players", client => Board(client, 1)),
        ("empires", client => Board(client, 2)),
        ("active", client => Board(client, 4)),
        ("glory", client => Board(client, 5)),
    ];

    [Bench("union")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content));
        var client = new ApiClient(server.GameUrl).Login("union");
        List<double> times = [];
        foreach (var (name, call) in Calls)
            times.AddRange(ServerTiming.Rounds(WarmUp, Rounds, $"{name} list", _ => call(client)));
        figures.Add("server.union_p99_ms", Figures.Percentile(times, 0.99));
    }

    private static JsonObject Board(ApiClient client, int type) =>
        client.Call(
            "leaderboard.getList",
            new
            {
                type,
                start = 0,
                end = 20,
            }
        );
}
