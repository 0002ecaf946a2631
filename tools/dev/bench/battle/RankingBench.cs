/*
 * Runs a local server in a temporary folder, logs in 70 players and times two kinds of request.
 * Each player starts the same boss once, then the first player alone reads the roster lists. Town
 * levels are written straight to the store beforehand, to match the level of the boss that is
 * picked.
 */
using System.Diagnostics;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The start of a top-level boss, with its map and bytes written and stored, and the two lists of the roster.</summary>
internal static class RankingBench
{
    private const int WarmUp = 10;
    private const int Rounds = 60;
    private const int TopTownLevel = 10;

    [Bench("rankings")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content));
        var clients = Enumerable
            .Range(0, WarmUp + Rounds)
            .Select(i => new ApiClient(server.GameUrl).Login($"b{i}"))
            .ToList();
        server.Context.Store.Transact(db =>
        {
            foreach (var client in clients)
                db.Get<Player>(client.Uid).TownLevel = TopTownLevel;
            return 0;
        });
        // The reply is dropped; the call is made for what it leaves in the store, where the next
        // step looks for an active boss.
        clients[0].Call("mission.getBossList");
        var target = server.Context.Store.Transact(db =>
            db.Get<BossBoard>("bosses").Active.First(id => db.Get<RankedRival>(id).TownLevel == TopTownLevel)
        );

        List<double> starts = [];
        foreach (var (client, i) in clients.Select((client, i) => (client, i)))
        {
            var watch = Stopwatch.StartNew();
            var reply = client.Call("mission.startBossBattle", new { target });
            watch.Stop();
            // A refusal would otherwise be counted as a start, so it ends the bench.
            if ((int)reply["code"]! != 0)
                throw new InvalidOperationException($"The boss start was refused: {reply["code"]}.");
            // Closes the battle with no score, outside the stopwatch, before the next player
            // starts on the same target.
            client.Call(
                "mission.endBossBattle",
                new
                {
                    id = (string)reply["battle_id"]!,
                    tar = target,
                    star = 0,
                    score = 0,
                }
            );
            if (i >= WarmUp)
                starts.Add(watch.Elapsed.TotalMilliseconds);
        }
        figures.Add("server.boss_start_p99_ms", Figures.Percentile(starts, 0.99));

        var reader = clients[0];
        // Even rounds ask for one list and odd rounds for the other, so the percentile is taken
        // over both together.
        var lists = ServerTiming.Rounds(
            WarmUp,
            Rounds,
            "roster list",
            round =>
                reader.Call(
                    round % 2 == 0 ? "leaderboard.getChallengeList" : "leaderboard.getLeagueList",
                    new { league = 12 }
                )
        );
        figures.Add("server.ranking_p99_ms", Figures.Percentile(lists, 0.99));
    }
}
