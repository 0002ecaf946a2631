using System.Text.Json.Nodes;

namespace Vantor.Server;

// The force war around the map: the guild mates' places, the day's task cities and their rewards, and the ranking
// of a force's empires by the medals they have won.
public static class ForceTasks
{
    private const int MostRankedGuilds = 50;

    /// <summary>{city id: [name, portrait, state, ...]} of the guild mates in the war, and nothing else.</summary>
    [Api("union.getPowerFriends")]
    private static JsonObject GetPowerFriends(Call call)
    {
        var season = ForceWar.Running(call);
        var reply = new JsonObject();
        if (call.Db.Find<Guild>(call.Player.GuildId) is not { } guild)
            return reply;
        foreach (string uid in guild.Members)
        {
            if (uid == call.Player.Id || season.Find(uid) is not { } mate)
                continue;
            string name = call.Db.Find<Player>(uid)?.Nickname ?? call.Db.Find<GuildBot>(uid)?.Nickname ?? "";
            int head = call.Db.Find<Player>(uid)?.Head ?? call.Db.Find<GuildBot>(uid)?.Head ?? 0;
            string city = mate.Pos.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (reply[city] is not JsonArray triples)
                reply[city] = triples = [];
            triples.Add(name);
            triples.Add(head);
            triples.Add(mate.Status);
        }
        return reply;
    }

    [Api("union.getPowerTasks")]
    private static JsonObject GetPowerTasks(Call call)
    {
        var season = ForceWar.Running(call);
        var rules = ForceRules.Of(call.Content);
        int day = ForceWar.Dates(season).DayOf(call.Now);
        var claimed = season.Find(call.Player.Id)?.Claimed ?? [];
        var tasks = new JsonArray();
        foreach (int city in TasksOf(season, day))
            tasks.Add(
                new JsonObject
                {
                    ["id"] = city,
                    ["status"] = claimed.Contains(TaskKey(day, city)) ? 1 : 0,
                    ["power_id"] = season.OwnerOf(city),
                }
            );
        // Until a battle has ended nobody has held a task city, so no claim can succeed yet.
        return new()
        {
            ["tasks"] = tasks,
            ["score"] = rules.Int("taskMedals"),
            ["ended"] = season.LastEndAt == 0 ? 0 : 1,
        };
    }

    private static List<int> TasksOf(ForceSeason season, int day) => day < season.Tasks.Count ? season.Tasks[day] : [];

    private static string TaskKey(int day, int city) => $"{day}:{city}";

    /// <summary>
    /// Half the task's medals in crystals, between battles, for a task city that his force held when the last battle
    /// ended; once each.
    /// </summary>
    [Api("union.rewardTask")]
    private static JsonObject RewardTask(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        int day = ForceWar.Dates(season).DayOf(call.Now);
        if (!TasksOf(season, day).Contains(city))
            throw new Refusal(-1);
        if (rules.PhaseAt(ForceWar.Dates(season), call.Now).Battle || season.LastEndAt == 0)
            throw new Refusal(-2);
        if (fighter.Claimed.Contains(TaskKey(day, city)) || season.HeldAtLastEnd[city] != fighter.Force)
            throw new Refusal(-3);
        fighter.Claimed.Add(TaskKey(day, city));
        var player = call.Player;
        player.EventScore = checked(player.EventScore + rules.Int("taskMedals") / 2);
        return new() { ["event_score"] = player.EventScore };
    }

    /// <summary>The empires of a force by the medals they have won for it this season.</summary>
    [Api("union.getUnionLeadboard")]
    private static JsonObject GetUnionLeadboard(Call call)
    {
        int force = call.Args.Int("power_id", min: 1, max: ForceRules.Forces);
        var season = ForceWar.Running(call);
        var guilds = GuildWorld.Of(call).All(call).ToList();
        int MedalsOf(Guild guild) => season.GuildMedals.GetValueOrDefault($"{force}:{guild.Id}");
        var ranked = guilds
            .Where(guild => guild.Force == force || MedalsOf(guild) > 0)
            .OrderByDescending(MedalsOf)
            .ThenBy(guild => guild.Id, StringComparer.Ordinal)
            .Take(MostRankedGuilds);
        var rows = new JsonArray();
        foreach (var guild in ranked)
        {
            var row = new JsonObject
            {
                ["union_id"] = guild.Id,
                ["name"] = guild.Name,
                ["level"] = guild.Level,
                ["flag"] = guild.Badge,
                ["score"] = MedalsOf(guild),
                ["server_id"] = Logins.ServerId,
            };
            if (CaesarOf(call, guild) is { } caesar)
                row["caesar"] = caesar;
            rows.Add(row);
        }
        return new() { ["unions"] = rows };
    }

    private static string? CaesarOf(Call call, Guild guild)
    {
        foreach (string uid in guild.Members)
            if (call.Db.Find<Player>(uid) is { GuildJob: GuildRules.Caesar } player)
                return player.Nickname;
            else if (call.Db.Find<GuildBot>(uid) is { Job: GuildRules.Caesar } bot)
                return bot.Nickname;
        return null;
    }

    /// <summary>The role's force this season (-1 for none) and its medals of this season.</summary>
    [OnRole]
    private static void AddForce(Call call, Player player, JsonObject role)
    {
        var fighter = ForceWar.Seeded(call.Db, call.Content, call.Now)?.Find(player.Id);
        role["power"] = fighter?.Force ?? ForceRules.NoForce;
        role["medal"] = new JsonArray(player.TotalMedals, fighter?.Medals ?? 0);
    }
}
