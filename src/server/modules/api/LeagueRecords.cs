namespace Vantor.Server;

// The league record of anyone a player can meet, as the league info window reads it.
public static class LeagueRecords
{
    private const int LeagueDetail = 2048;
    private const int UnionPart = 1;

    /// <summary>The record for "uid", when the call asks for one; null for every other role call.</summary>
    internal static JsonObject? LeagueRecord(Call call)
    {
        if (((call.Args.OptionalInt("var_flag") ?? 0) & LeagueDetail) == 0)
            return null;
        string uid = call.Args.OptionalText("uid") ?? call.Player.Id;
        bool withUnion = (call.Args.Int("var_flag") & UnionPart) != 0;
        var reply =
            call.Db.Find<Player>(uid) is { } player ? OfPlayer(call, player)
            : call.Db.Find<GuildBot>(uid) is { } bot ? OfSeed(bot.League, bot.League * 100, bot.RivalKey, -1)
            : call.Db.Find<RankedRival>(uid) is { } rival
                ? OfSeed(
                    rival.League,
                    rival.LeagueScore,
                    rival.Seed,
                    rival.Battles == 0 ? -1 : rival.Wins * 100 / rival.Battles
                )
            : call.Server.Service<ArenaRivals>().Find(uid) is { } fighter
                ? OfSeed(
                    Leagues.TierOf(ArenaRivals.ScoreOf(call.Db, fighter)),
                    ArenaRivals.ScoreOf(call.Db, fighter),
                    ArenaRivals.SeedOf(fighter),
                    -1
                )
            : throw new Refusal(Roles.NobodyNamed);
        reply["uid"] = uid;
        string guildId = call.Db.Find<Player>(uid)?.GuildId ?? call.Db.Find<GuildBot>(uid)?.GuildId ?? "";
        if (withUnion && call.Db.Find<Guild>(guildId) is { } guild)
            reply["union"] = new JsonObject
            {
                ["union_id"] = guild.Id,
                ["name"] = guild.Name,
                ["flag"] = guild.Badge,
            };
        return reply;
    }

    private static JsonObject OfPlayer(Call call, Player player)
    {
        int tier = Leagues.TierOf(call, player);
        var record = call.Db.GetOrAdd<LeagueRecord>(player.Id);
        record.LeagueBest = Math.Max(record.LeagueBest, tier);
        var reply = new JsonObject
        {
            ["league"] = tier,
            ["lgscore"] = record.LeagueScore,
            ["lgcvc"] = record.LeagueStreak,
            // No season has closed on this server yet.
            ["lglast"] = 0,
            ["lgbest"] = record.LeagueBest,
            ["lglegend"] = 0,
        };
        if (record.LeagueBattles > 0)
            reply["lgwrate"] = record.LeagueWins * 100 / record.LeagueBattles;
        return reply;
    }

    /// <summary>
    /// A bot's or a rival's past seasons, made from its seed so that they stay the same; a <paramref name="winRate"/>
    /// of -1 is drawn from the seed too, beside the streak drawn there.
    /// </summary>
    private static JsonObject OfSeed(int tier, int score, int seed, int winRate)
    {
        var random = new Random(seed);
        int last = Math.Max(0, tier - random.Next(0, 3));
        var reply = new JsonObject
        {
            ["league"] = tier,
            ["lgscore"] = score,
            ["lgcvc"] = tier == 0 ? 0 : random.Next(0, 9),
            ["lglast"] = last,
            ["lgbest"] = Math.Min(Leagues.King, Math.Max(tier, last) + random.Next(0, 2)),
            ["lglegend"] = tier >= Leagues.Master ? random.Next(1, 4) : 0,
        };
        if (winRate >= 0)
            reply["lgwrate"] = winRate;
        else if (tier > 0)
            reply["lgwrate"] = random.Next(35, 75);
        return reply;
    }
}
