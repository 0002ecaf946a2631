namespace Vantor.Server;

/// <summary>
/// What a raid pays beside its loot, which the result screen adds and the next sync brings: the gold and food that the
/// league tier sets for a victory, and the share of the loot that the guild's plunder technology adds.
/// </summary>
internal static class VictoryBonus
{
    private const int PlunderTech = 3;

    /// <summary>The tier's reward for a victory; league battles pay by their own row.</summary>
    public static void Tier(Call call, int stars, bool league)
    {
        var table = call.Content.Table("TournamentAssets");
        var tiers = table[league ? "tournamentSpcData" : "tournamentData"]!.AsArray();
        var shares = table["starPrecent"]!.AsArray();
        var tier = Leagues.TierOf(call, call.Player);
        if (stars <= 0 || (bool?)table["isOpen"] != true || tier >= tiers.Count)
            return;
        var most = (int?)tiers[tier]?["MaxGoldReward"] ?? 0;
        // Worked in floats as the result screen does, so that both round alike.
        var share = (float)shares[Math.Min(stars, shares.Count) - 1]!;
        var gold = (int)(share * most);
        var food = league ? gold : (int)(share * (int)(((float?)table["foodPrecent"] ?? 0) * most));
        Earnings.Credit(call, gold, food);
    }

    /// <summary>Both, as the result screen pays them once a raid, a boss hunt or an empire raid is over.</summary>
    public static void AtEnd(Call call, int stars, long gold, long food)
    {
        Tier(call, stars, league: false);
        Plunder(call, gold, food);
    }

    /// <summary>The guild technology's share of a raid's whole loot.</summary>
    public static void Plunder(Call call, long gold, long food)
    {
        var level = call.Db.Find<Guild>(call.Player.GuildId)?.TechLevel(PlunderTech) ?? 0;
        var step = (float?)GuildTreasury.Tech(call.Content, PlunderTech)?["updatePrecent"] ?? 0;
        var bonus = step * level / 100;
        Earnings.Credit(call, (int)(bonus * gold), (int)(bonus * food));
    }
}
