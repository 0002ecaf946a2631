namespace Vantor.Server;

/// <summary>
/// The village that defends a city, and what an attack on it may carry off: the town centre's own store, which a city
/// battle takes whole, and the war's reward by the town's level, which it spreads over the storages and collectors.
/// The attacker's next sync may rise by it only as the server credits it; a holding player's stores lose the town
/// centre's part, and the reward comes from nobody's.
/// </summary>
public sealed record CityLoot(List<JsonObject> Town, int Gold, int Food)
{
    /// <summary>Its holder's village, or its garrison's or bot's as their seed makes it.</summary>
    public static CityLoot Defending(Call call, City city)
    {
        var uid = CityHolders.UidOf(city);
        if (call.Db.Find<Player>(uid) is { } holder)
            return new([.. new Village(call.Db, holder.Id).Records()], holder.Gold, holder.Food);
        var rival = CityHolders.Village(call, uid);
        return new(rival?.Records(call.Now) ?? [], rival?.Gold ?? 0, rival?.Food ?? 0);
    }

    /// <summary>
    /// What a player who holds the city loses of the town centre's store, as far as the attack could reach; the credit
    /// allows the client's rounding on top, the holder loses no more than the share.
    /// </summary>
    public static void TakeFromHolder(Call call, string holderUid, Loot most, double share)
    {
        if (call.Db.Find<Player>(holderUid) is not { } holder)
            return;
        share = Math.Clamp(share, 0, 1);
        holder.Gold -= Math.Clamp((int)(most.StoreGold * share), 0, Math.Max(0, holder.Gold));
        holder.Food -= Math.Clamp((int)(most.StoreFood * share), 0, Math.Max(0, holder.Food));
    }

    /// <summary>The most that the attack could take once it reached the loot of every building: from the town centre, and in all.</summary>
    public Loot Most(CityWarRules rules, GameContent content)
    {
        var level = Town.Where(record => (int)record["build_type"]! == Kinds.TownCenter)
            .Select(record => (int)record["level"]!)
            .DefaultIfEmpty(0)
            .Max();
        var centre = content.Table("Buildings_Multi")["townCenter"]!["upgradeData"]!
            .AsArray()
            .ElementAtOrDefault(level);
        var rewards = rules.Table["m_AttackReward"]!.AsArray();
        int reward = level >= 1 && level <= rewards.Count ? (int)rewards[level - 1]! : 0;
        // Each storage's and collector's part of the reward is rounded on its own.
        int Spread(int storage, int collector) =>
            Town.Count(record => (int)record["build_type"]! is var kind && (kind == storage || kind == collector))
                is var holders
                    and > 0
            && reward > 0
                ? reward + holders
                : 0;
        int Store(int held, string key) => level == 0 ? 0 : Math.Min(Math.Max(0, held), (int?)centre?[key] ?? 0);
        var (gold, food) = (Store(Gold, "m_maxStoredGold"), Store(Food, "m_maxStoredFood"));
        return new(gold, food, gold + Spread(Kinds.GoldStorage, Kinds.GoldMine), food + Spread(Kinds.Barn, Kinds.Farm));
    }
}
