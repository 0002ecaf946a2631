using System.Diagnostics;
using Vantor.Server;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Dev;

/// <summary>The empire war on the server: a raid's start on a level-10 castle, and the war's catch-up after a day away.</summary>
internal static class EmpireWarBench
{
    private const int WarmUp = 5;

    // Enough that the 99th percentile is not simply the longest start.
    private const int Rounds = 300;
    private const int Days = 4;
    private const string CatchUpKey = "server.wars_catchup_ms";

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(new DateTimeOffset(2026, 6, 10, 9, 0, 0, TimeSpan.Zero));
        using var server = LocalServer.Start(new(folder.Path, Paths.Content, 0, clock) { Seed = 1, TimedActs = true });
        var client = new ApiClient(server.GameUrl).Login("empire");
        string guild = server.Context.Store.Transact(db =>
        {
            var call = ServerTiming.Inside(server, db, null);
            var joined = GuildWorld.Of(call).All(call).First(each => each.Name == "Stormborn");
            joined.Members.Add(client.Uid);
            db.Get<Player>(client.Uid).GuildId = joined.Id;
            return joined.Id;
        });
        // A member's first war call on a new server seeds the war's past. He waits on it once, so it is reported apart:
        // among the starts it would be their percentile on its own.
        var cold = Stopwatch.StartNew();
        client.Call("union.warState");
        figures.Add("server.empire_first_call_ms", cold.Elapsed.TotalMilliseconds);
        double day = ServerTiming.LongestDay(
            clock,
            Days,
            () =>
                server.Context.Store.Transact(db =>
                    EmpireWar.CatchUp(
                        ServerTiming.Inside(server, db, client.Uid),
                        EmpireRules.Of(server.Context.Content)
                    )
                )
        );
        // Both wars add their share, whichever is measured first.
        figures.Add(CatchUpKey, figures.Values.GetValueOrDefault(CatchUpKey) + day);

        clock.Advance(TimeSpan.FromHours(6));
        int target = server.Context.Store.Transact(db => HighCastle(db, guild));
        var starts = ServerTiming.Rounds(
            WarmUp,
            Rounds,
            "raid's start",
            round => client.Call("union.warBStart", new { id = $"{target}", seed = round }),
            _ => server.Context.Store.Transact(db => Free(db, client.Uid, guild))
        );
        figures.Add("server.empire_start_p99_ms", Figures.Percentile(starts, 0.99));
    }

    private static EmpireMatch MatchOf(Transaction db, string guild) =>
        db.Get<EmpireMatch>(db.Get<EmpireWorld>(EmpireWorld.Key).Matches[guild]);

    /// <summary>A castle of the other side, raised to town level 10.</summary>
    private static int HighCastle(Transaction db, string guild)
    {
        var match = MatchOf(db, guild);
        var castle = match.Sides[1 - match.SideOfGuild(guild)].Castles.First(castle => castle.IsBot);
        castle.Town = 10;
        db.Get<GuildBot>(castle.Uid).TownLevel = 10;
        return castle.Id;
    }

    /// <summary>Gives the attack back and ends the raid window, so that every round starts the same raid.</summary>
    private static void Free(Transaction db, string uid, string guild)
    {
        var match = MatchOf(db, guild);
        match.AttacksUsed.Clear();
        foreach (var castle in match.Castles)
            castle.RaidEnd = 0;
        WarRecord.Of(db, uid).EmpireRaid = null;
    }
}
