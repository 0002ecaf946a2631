namespace Vantor.Server;

/// <summary>What a village's collectors can make on the server clock.</summary>
public static class Production
{
    private const int FoodTech = 1;
    private const int GoldTech = 2;

    /// <summary>
    /// What the collectors of a kind can have given since then: what they held, and what they made since, with the most
    /// that a guild's technology adds to a collection.
    /// </summary>
    public static long MadeSince(Call call, Player player, int kind, long since)
    {
        var limits = call.Server.Service<Limits>();
        var hours = Math.Max(0, call.Now - since) / 3600.0;
        var bonus = 1 + MostBonus(call)(kind);
        return new Village(call.Db, player.Id)
            .OfKind(kind)
            .Select(record => limits.Collector(kind, (int)record["level"]!))
            .Sum(collector => (long)Math.Ceiling((collector.Most + collector.PerHour * hours) * bonus));
    }

    /// <summary>The share that a guild's technology at its top adds to a collection, by the collector's kind.</summary>
    public static Func<int, double> MostBonus(Call call) =>
        kind =>
            ((int?)GuildTreasury.Tech(call.Content, kind == Kinds.Farm ? FoodTech : GoldTech)?["updatePrecent"] ?? 0)
            * GuildTreasury.MaxLevel
            / 100.0;
}
