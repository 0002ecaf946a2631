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
            : call.Db.Find<GuildBot>(uid) is { } bot
                ? OfSeed(
                    bot.League,
                    bot.League == 0 ? 0 : Leagues.LeastScore(bot.League) + bot.RivalKey % 100,
                    bot.RivalKey
                )
            : call.Db.Find<RankedRival>(uid) is { } rival ? OfRival(call, rival)
            : call.Server.Service<ArenaRivals>().Find(uid) is { } fighter
                ? OfSeed(
                    Leagues.TierOf(ArenaRivals.ScoreOf(call.Db, fighter)),
                    ArenaRivals.ScoreOf(call.Db, fighter),
                    ArenaRivals.SeedOf(fighter)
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
        record.Reached(tier);
        return OfEntry(
            Ladder.EntryOf(player, record),
            tier,
            record.LeagueLast,
            record.LeagueBest,
            record.LeagueLegends
        );
    }

    /// <summary>A ranked rival's standing as the league board shows it, with the seasons that each turn kept for him.</summary>
    private static JsonObject OfRival(Call call, RankedRival rival)
    {
        var entry = Ladder.EntryOf(rival);
        int tier = entry.InLeague ? Leagues.Standings(call).FirstOrDefault(it => it.Entry.Uid == rival.Id).Tier : 0;
        rival.KeepPast(tier);
        rival.Reached(tier);
        return OfEntry(entry, tier, rival.LeagueLast, rival.LeagueBest, rival.LeagueLegends);
    }

    /// <summary>One who stands on the ladders, read from what the ladders read, so that the record agrees with them.</summary>
    private static JsonObject OfEntry(Leagues.Entry entry, int tier, int last, int best, int legend)
    {
        var reply = new JsonObject
        {
            ["league"] = tier,
            ["lgscore"] = entry.Score,
            ["lgcvc"] = entry.Streak,
            ["lglast"] = last,
            ["lgbest"] = best,
            ["lglegend"] = legend,
        };
        if (entry.WinRate >= 0)
            reply["lgwrate"] = entry.WinRate;
        return reply;
    }

    /// <summary>A bot's or a fighter's record, which nothing stores: made from its seed so that it stays the same.</summary>
    private static JsonObject OfSeed(int tier, int score, int seed)
    {
        var random = new Random(seed);
        var (last, best, legend) = SeasonsPast.Drawn(random, tier);
        var reply = new JsonObject
        {
            ["league"] = tier,
            ["lgscore"] = score,
            ["lgcvc"] = tier == 0 ? 0 : random.Next(0, 9),
            ["lglast"] = last,
            ["lgbest"] = best,
            ["lglegend"] = legend,
        };
        if (tier > 0)
            reply["lgwrate"] = random.Next(35, 75);
        return reply;
    }
}
