/*
 * Answers the client's map calls of the force war: it lists the forces, lets a player join one,
 * reports phases and cities, and moves his fighter. The movement state is held in ForceFighter:
 * Pos is where he stands, Path the cities ahead, MoveAt the start of the hop under way. Move and
 * Glide check and store a walk, and Reach ends it once the hop's time has passed. Reach takes only
 * a one-city path, so a longer walk goes on by further Move calls from each city passed.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// The force war on the map: the forces, joining one, the phases, the cities, walks and glides.
public static class ForceMarches
{
    /// <summary>
    /// Move and Reach accept a hop as over this many seconds before HopEnd, so small clock
    /// differences with the client do not refuse it.
    /// </summary>
    private const int SlackSeconds = 1;

    [Api("union.getPowers")]
    private static JsonObject GetPowers(Call call)
    {
        var season = ForceWar.Running(call);
        var rules = ForceRules.Of(call.Content);
        var counts = MemberCounts(season);
        var guild = call.Db.Find<Guild>(call.Player.GuildId);
        return new()
        {
            ["ss"] = rules.Int("strengthBase"),
            ["sa"] = Math.Max(1, rules.Int("strengthPerFull")),
            ["powers"] = new JsonArray([
                .. Enumerable
                    .Range(0, ForceRules.Forces)
                    .Select(i => new JsonObject { ["score"] = counts[i], ["status"] = season.Forces[i].Status }),
            ]),
            ["u_power_id"] = guild?.Force ?? Guild.NoForce,
        };
    }

    private static int[] MemberCounts(ForceSeason season)
    {
        // Bots are counted too, since they are in Fighters. Slot 0 is force 1, so a fighter's
        // Force must be 1 to 3.
        var counts = new int[ForceRules.Forces];
        foreach (var fighter in season.Fighters.Values)
            counts[fighter.Force - 1]++;
        return counts;
    }

    /// <summary>A force is full when it has a whole step more members than the smallest, as the client draws it.</summary>
    private static bool IsFull(ForceRules rules, int[] counts, int force)
    {
        // The floor of 1 matches the "sa" that GetPowers sends and keeps the division below from
        // failing on zero.
        double step = Math.Max(1, rules.Int("strengthPerFull"));
        var levels = counts.Select(count => (count - rules.Int("strengthBase")) / step).ToArray();
        // The smallest level is floored at 0 and cut to a whole number, while the asked force's
        // own keeps its fraction. With a base of 100 and a step of 50, counts of 100, 120 and 150
        // give levels 0, 0.4 and 1, so only force 3 is full.
        double least = levels.Min(level => Math.Truncate(Math.Max(0, level)));
        return levels[force - 1] - least >= 1;
    }

    [Api("union.addPower")]
    private static JsonObject AddPower(Call call)
    {
        // Any number other than 1 or 2 becomes force 3, so the index force - 1 below is in range.
        int force = call.Args.Int("type") switch
        {
            1 => 1,
            2 => 2,
            _ => 3,
        };
        var season = ForceWar.Running(call);
        var rules = ForceRules.Of(call.Content);
        var player = call.Player;
        // One fighter per player and season. The checks run in this order, so a member gets -4
        // even when the force he asks for is defeated or full.
        if (season.Find(player.Id) is not null)
            throw new Refusal(-4);
        if (season.Forces[force - 1].Status < 0)
            throw new Refusal(-3);
        if (IsFull(rules, MemberCounts(season), force))
            throw new Refusal(-5);
        // Status, Path and Hp keep their defaults: on the map, not walking, full HP. Strength is
        // taken from the heroes as they are at this moment.
        season.Fighters[player.Id] = new ForceFighter
        {
            Force = force,
            Pos = rules.HomeOf(force),
            HpAt = call.Now,
            Strength = ForceSquads.StrengthOf(call.Own<HeroRoster>()),
        };
        player.Medals = 0;
        var welcome = rules.Block["welcome"]!;
        Mailbox.Send(
            call,
            player.Id,
            new Mail
            {
                Type = Mail.Reward,
                English = (string)welcome["EN"]!,
                Chinese = (string)welcome["CN"]!,
                Items = welcome["items"]!.AsObject().ToDictionary(pair => pair.Key, pair => (int)pair.Value!),
            }
        );
        return [];
    }

    /// <summary>The phase and the season's end; code 0 even between seasons, which "power_ts_status" tells.</summary>
    [Api("union.getPowerTimes")]
    private static JsonObject GetPowerTimes(Call call)
    {
        var rules = ForceRules.Of(call.Content);
        if (rules.SeasonAt(call.Now) is not { } season)
            return new() { ["power_ts_status"] = -1 };
        if (!season.Started)
            return new() { ["power_ts_status"] = 1, ["power_ts"] = season.Start };
        // Called for its effect alone; the phase below comes from the clock through PhaseAt.
        ForceWar.Running(call);
        var (battle, end) = rules.PhaseAt(season, call.Now);
        return new()
        {
            ["power_ts_status"] = 0,
            ["status"] = battle ? -1 : -2,
            ["end_ts"] = end,
            ["power_ts"] = season.End,
        };
    }

    [Api("union.getPowerCities")]
    private static JsonObject GetPowerCities(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call, refusal: -3);
        var cities = new JsonArray();
        for (int city = 1; city <= rules.Map.Count; city++)
            cities.Add(CityRecord(season, city));
        // The HP is worked out for now and "rc_ts" carries the same time, so the client can add
        // "rc_r" for each later second. Sending HpAt with this HP would count the recovery twice.
        return new()
        {
            ["cities"] = cities,
            ["user"] = new JsonObject
            {
                ["status"] = fighter.Status,
                ["pos"] = fighter.Pos,
                ["hp"] = rules.HpAt(fighter, call.Now),
                ["rc_ts"] = call.Now,
                ["ah_ts"] = fighter.AttackAt,
                ["rc_r"] = rules.HpPerSecond,
                ["mv_ts"] = fighter.MoveAt,
                ["path"] = new JsonArray([.. fighter.Path.Select(city => (JsonNode)city)]),
            },
        };
    }

    /// <summary>
    /// Here "status" is the time of the last fight in the city, not a state.
    /// </summary>
    private static JsonObject CityRecord(ForceSeason season, int city) =>
        new()
        {
            ["id"] = city,
            ["power_id"] = season.OwnerOf(city),
            ["status"] = season.FoughtAt[city],
        };

    /// <summary>
    /// A walk from where he stands, or from the end of a hop that is over, in any state: from a city he leaves it.
    /// Each step must be a road, and every city but the last his force's.
    /// </summary>
    [Api("union.move")]
    private static JsonObject Move(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int start = call.Args.Int("start_pos");
        var path = call.Args.Ints("path");
        Unlocked(call, fighter);
        if (fighter.Status == ForceFighter.Fighting)
            throw new Refusal(-2);
        // With MoveAt 1000 and a hop of 5 seconds, HopEnd is 1005 and the hop counts as over from
        // 1004.
        bool hopDone = fighter.Path.Count > 0 && call.Now + SlackSeconds >= HopEnd(rules, fighter);
        // Starting from Pos is allowed even during a hop, which drops the old walk and begins
        // again from there.
        if (start != fighter.Pos && !(hopDone && start == fighter.Path[0]))
            throw new Refusal(-3);
        Args.Require(path.Count <= rules.Map.Count, "path");
        int from = start;
        for (int i = 0; i < path.Count; i++)
        {
            bool last = i == path.Count - 1;
            // The last city may have any owner, which is how a fighter gets to foreign land.
            if (!rules.Map.Linked(from, path[i]) || !last && season.OwnerOf(path[i]) != fighter.Force)
                throw new Refusal(-6);
            from = path[i];
        }
        // An empty path skips the loop, so it is refused here.
        if (path.Count == 0)
            throw new Refusal(-6);
        // Nothing is changed until every check has passed, so a refused move leaves the old walk
        // intact.
        LeaveCity(fighter);
        (fighter.Pos, fighter.Path, fighter.MoveAt) = (start, path, call.Now);
        return new() { ["power_id"] = season.OwnerOf(start), ["status"] = season.FoughtAt[start] };
    }

    /// <summary>
    /// The hop time is rounded up to whole seconds: 4.5 becomes 5.
    /// </summary>
    internal static long HopEnd(ForceRules rules, ForceFighter fighter) =>
        fighter.MoveAt + (long)Math.Ceiling(rules.MoveTime);

    /// <summary>The end of a walk or glide: not before the hop's time, less a second's slack.</summary>
    [Api("union.reach")]
    private static JsonObject Reach(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        // Refusals carry the stored position, so the client learns where the server has him.
        JsonObject At() => new() { ["pos"] = fighter.Pos };
        if (fighter.Path.Count == 0)
        {
            // Reporting an arrival again, after the path was cleared, gets the same kind of reply
            // instead of a refusal.
            if (city == fighter.Pos)
                return ReachedReply(season, city);
            throw new Refusal(-4, At());
        }
        if (fighter.Path.Count != 1 || fighter.Path[0] != city)
            throw new Refusal(-3, At());
        if (call.Now + SlackSeconds < HopEnd(rules, fighter))
            throw new Refusal(-5, At());
        (fighter.Pos, fighter.Path) = (city, []);
        return ReachedReply(season, city);
    }

    internal static JsonObject ReachedReply(ForceSeason season, int city) =>
        new() { ["power_id"] = season.OwnerOf(city), ["status"] = season.FoughtAt[city] };

    /// <summary>One hop from his home city to a city near it, for a glider.</summary>
    [Api("union.glide")]
    private static JsonObject Glide(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call, refusal: -2);
        int target = call.Args.Int("id");
        Unlocked(call, fighter);
        int home = rules.HomeOf(fighter.Force);
        // Has must come before the distance lookup, which would run out of the array for an
        // unknown city. An unreachable city has -1 hops and fails the lower bound. A GlideDistance
        // of 3 allows targets one or two hops away, whoever owns the cities between.
        if (
            fighter.Pos != home
            || fighter.Status == ForceFighter.Fighting
            || !rules.Map.Has(target)
            || rules.IsHome(target)
            // Counted in cities, both ends included.
            || rules.Map.Distances(home)[target] is var hops && (hops < 1 || hops + 1 > rules.GlideDistance)
        )
            throw new Refusal(-2);
        var inventory = new Inventory(call);
        var glider =
            inventory.Bag.Items.Find(item => item.Code == ForceRules.Glider && item.IsLoose()) ?? throw new Refusal(-1);
        string guid = glider.Guid;
        inventory.Take(glider, 1);
        // A glide is stored as a one-city walk, so Reach ends it after the time of a single hop,
        // however many roads it spans.
        LeaveCity(fighter);
        (fighter.Path, fighter.MoveAt) = ([target], call.Now);
        return new() { ["guid"] = guid };
    }

    /// <summary>Refuses with -60 while the lock after an abandoned fight lasts.</summary>
    internal static void Unlocked(Call call, ForceFighter fighter)
    {
        // The lock is over in the very second of LockedUntil.
        if (fighter.LockedUntil > call.Now)
            throw new Refusal(-60);
    }

    internal static void LeaveCity(ForceFighter fighter)
    {
        // Only a waiting fighter is changed. Move and Glide have refused a fighting one before
        // they come here.
        if (fighter.Status == ForceFighter.InCity)
            (fighter.Status, fighter.Side) = (ForceFighter.OnMap, 0);
    }
}
