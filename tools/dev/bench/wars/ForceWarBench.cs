/*
 * Measures the force war on a local server driven by a manual clock. Measure joins the war, times
 * the bots' days, then moves the clock on to a battle and crowds all fighters into one city before
 * timing the calls in the Calls table. The order matters: FillCity rewrites the season as it
 * stands at that moment, and the minute that follows lets time pass over the crowded city.
 */
using Vantor.Server;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Dev;

/// <summary>The force war's busiest calls during a battle, after a minute of its bots' life, and a day of that life.</summary>
internal static class ForceWarBench
{
    private const int WarmUp = 5;
    private const int Rounds = 40;
    private const int Days = 3;
    /// <summary>
    /// FillCity crowds this city and the "city" call asks for it, so both must use the same number.
    /// </summary>
    private const int City = 7;

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var server = LocalServer.Start(new(folder.Path, Paths.Content, 0, clock) { Seed = 1, TimedActs = true });
        var client = new ApiClient(server.GameUrl).Login("force");
        Check(client.Call("union.addPower", new { type = 1, score = 10 }), "join");
        double lived = ServerTiming.LongestDay(
            clock,
            Days,
            () => server.Context.Store.Transact(db => ForceWar.Running(ServerTiming.Inside(server, db, client.Uid)))
        );
        figures.Add("server.forcewar_catchup_ms", lived);

        while (!Battle(server, clock))
            clock.Advance(TimeSpan.FromMinutes(1));
        FillCity(server);
        clock.Advance(TimeSpan.FromMinutes(1));
        // Times of both calls share one list, so the percentile covers them together and the
        // slower call dominates it.
        List<double> times = [];
        foreach (var (name, call) in Calls)
            times.AddRange(
                ServerTiming.Rounds(
                    WarmUp,
                    Rounds,
                    $"force war's {name}",
                    _ => call(client),
                    _ => clock.Advance(TimeSpan.FromSeconds(1))
                )
            );
        figures.Add("server.forcewar_p99_ms", Figures.Percentile(times, 0.99));
    }

    private static readonly (string Name, Func<ApiClient, JsonObject> Call)[] Calls =
    [
        ("cities", client => client.Call("union.getPowerCities")),
        ("city", client => client.Call("union.getCityById", new { city_id = City })),
    ];

    private static void Check(JsonObject reply, string name)
    {
        // Any code but 0 stops the bench, since later figures would otherwise be taken without a
        // player in the war.
        if ((int)reply["code"]! != 0)
            throw new InvalidOperationException($"The force war's {name} call was refused: {reply["code"]}.");
    }

    private static bool Battle(LocalServer server, ManualClock clock)
    {
        var rules = ForceRules.Of(server.Context.Content);
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        // With no season at this time the pattern fails and the answer is false, so PhaseAt is
        // asked only about a season that has started.
        return rules.SeasonAt(now) is { Started: true } season && rules.PhaseAt(season, now).Battle;
    }

    /// <summary>Every fighter into one city, on both sides, so that its lists are full and its fights many.</summary>
    private static void FillCity(LocalServer server)
    {
        server.Context.Store.Transact(db =>
        {
            // Single throws unless the store holds exactly one season.
            var season = db.All<ForceSeason>().Single();
            season.Owners[City] = 2;
            foreach (var fighter in season.Fighters.Values)
            {
                (fighter.Pos, fighter.Path, fighter.Status) = (City, [], ForceFighter.InCity);
                // Matches the owner set above: fighters of force 2 defend the city and those of
                // any other force attack it.
                fighter.Side = fighter.Force == 2 ? ForceFighter.Defending : ForceFighter.Attacking;
                (fighter.Hp, fighter.HpAt, fighter.LockedUntil) = (ForceRules.FullHp, 0, 0);
            }
            // The moves above overwrite positions without ending any fight, so the old fights are
            // dropped here.
            season.Fights.Clear();
        });
    }
}
