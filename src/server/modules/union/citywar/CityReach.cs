namespace Vantor.Server;

/// <summary>
/// Which cities an attacker may march on, by the map's rule: from his own city, or without one from a tier-0 city
/// of his guild, through cities that his guild holds.
/// </summary>
public static class CityReach
{
    public const int Thoroughfare = 0;
    public const int Access = 1;
    public const int Airborne = 2;

    /// <summary>Whether the march path starts where the rule starts one, steps along links through the guild's cities and ends at the target.</summary>
    public static bool Valid(
        CityWarRules rules,
        CityWorld world,
        IReadOnlyList<int> path,
        int target,
        int ownKey,
        string guildId
    )
    {
        if (path.Count == 0 || path[^1] != target || path.Distinct().Count() != path.Count)
            return false;
        if (path.Any(key => world.Find(key) is null))
            return false;
        bool Guild(int key) => guildId != "" && world.Find(key)!.GuildId == guildId;
        bool Linked(int a, int b) => rules.Links(a).Contains(b);
        bool Steps() => path.Zip(path.Skip(1)).All(pair => Linked(pair.First, pair.Second));
        var middle = path.Skip(1).Take(path.Count - 2);
        switch (rules.PathMethod(world.World))
        {
            case Airborne:
                return path.Count == 1;
            case Access:
                return path.Count == 2 && Guild(path[0]) && Steps();
            case Thoroughfare:
                if (ownKey != 0 && world.Find(ownKey) is not null)
                    return path.Count >= 2 && path[0] == ownKey && middle.All(Guild) && Steps();
                if (rules.TierOf(target) == 0)
                    return path.Count == 1;
                return path.Count >= 2
                    && Guild(path[0])
                    && rules.TierOf(path[0]) == 0
                    && middle.All(key => Guild(key) && rules.TierOf(key) != 0)
                    && Steps();
            default:
                return false;
        }
    }

    /// <summary>Whether a guild's member without a city reaches the target.</summary>
    public static bool GuildReaches(CityWarRules rules, CityWorld world, int target, string guildId)
    {
        bool Guild(int key) => guildId != "" && world.Find(key)?.GuildId == guildId;
        switch (rules.PathMethod(world.World))
        {
            case Airborne:
                return true;
            case Access:
                return rules.Links(target).Any(Guild);
            case Thoroughfare:
                if (rules.TierOf(target) == 0)
                    return true;
                // Back from the target through the guild's higher cities to one of its tier-0 cities.
                HashSet<int> seen = [target];
                Queue<int> open = new([target]);
                while (open.TryDequeue(out int key))
                    foreach (int link in rules.Links(key))
                    {
                        if (!Guild(link) || !seen.Add(link))
                            continue;
                        if (rules.TierOf(link) == 0)
                            return true;
                        open.Enqueue(link);
                    }
                return false;
            default:
                return false;
        }
    }
}
