namespace Vantor.Server;

/// <summary>
/// The city war's content: the client's "CityWar" table and the "cityWar" block of content/server/wars.json. The war
/// clock is a pure function of the time and that schedule, so there is no timer to keep.
/// </summary>
public sealed class CityWarRules(GameContent content)
{
    public const string WarsFile = "server/wars.json";

    public JsonNode Table { get; } = content.Table("CityWar");
    public JsonNode File { get; } = content.Json(WarsFile)["cityWar"]!;

    public static CityWarRules Of(Call call) => new(call.Content);

    public int WorldCount => Table["m_AvailableWorlds"]!.AsArray().Count;

    public JsonNode World(int world) => Table["m_AvailableWorlds"]![world]!;

    public JsonArray Cities(int world) => Table["m_Maps"]![(int)World(world)["m_MapId"]!]!["m_Cities"]!.AsArray();

    public int PathMethod(int world) =>
        (int?)Table["m_Maps"]![(int)World(world)["m_MapId"]!]!["m_PathFindingMethod"] ?? 0;

    public JsonNode Tier(int tier) => Table["m_CityTierData"]![tier]!;

    public int ProductInterval => (int)Table["m_ProductInterval"]!;
    public float ColleagueTaxScale => (float)Table["m_ColleagueTaxScale"]!;
    public int BuildRecovery => (int)Table["m_BuildRecovery"]!;
    public int AttackInterval => (int)Table["m_AttackInverval"]!;
    public int AttackDuration => (int)Table["m_AttackProtectDuration"]!;
    public long RaidSeconds => (long)File["raidSeconds"]!;

    public static int Key(int world, int index) => world << 16 | index;

    /// <summary>
    /// An int argument without refusing: some city-war replies reset the client on any code but 0, so they answer a
    /// bad world or city as none.
    /// </summary>
    public static int? Number(Args args, string key) =>
        args.Json[key] is JsonValue value && value.TryGetValue(out int number) ? number : null;

    public int? WorldArg(Args args) =>
        Number(args, "map") is { } world && world >= 0 && world < WorldCount ? world : null;

    public static int WorldOf(int key) => key >> 16;

    /// <summary>The city's row, or null for a key outside every map.</summary>
    public JsonNode? CityRow(int key)
    {
        int world = WorldOf(key);
        int index = key & 0xFFFF;
        if (world < 0 || world >= WorldCount)
            return null;
        var cities = Cities(world);
        return index >= 1 && index <= cities.Count ? cities[index - 1] : null;
    }

    public int TierOf(int key) => (int)CityRow(key)!["m_Tier"]!;

    public IEnumerable<int> Links(int key) =>
        CityRow(key)!["m_Connections"]!.AsArray().Select(link => Key(WorldOf(key), (int)link!));

    public int MaxDefence(int key) => (int)Tier(TierOf(key))["m_MaxDefense"]!;

    /// <summary>The town level of the village that keeps a city without holder.</summary>
    public int NpcTownLevel(int key)
    {
        var levels = File["npcTownLevels"]![WorldOf(key)]!.AsArray();
        return (int)levels[Math.Min(TierOf(key), levels.Count - 1)]!;
    }

    /// <summary>The shield after a capture: the first for a city that had no holder, the second for a taken one.</summary>
    public long OccupyShield(int key, bool hadHolder)
    {
        var times = Tier(TierOf(key))["m_OccupyProtectTime"]!.AsArray();
        return (int)times[Math.Min(hadHolder ? 1 : 0, times.Count - 1)]!;
    }

    public int WorldOpen(int world, int townLevel) =>
        townLevel < (int)World(world)["m_MinTownCenterLevel"]! ? -1
        : townLevel > (int)World(world)["m_MaxTownCenterLevel"]! ? 1
        : 0;

    /// <summary>The defence that a raid's damage share (0 to 1) takes, by the table's curve.</summary>
    public int DefenceLoss(float damage)
    {
        if (damage >= 1)
            return 10000;
        if (damage <= 0)
            return 0;
        var segment = Table["m_Damage2DefenseSegment"]!
            .AsArray()
            .FirstOrDefault(row => damage < (float)row!["m_DamagePercentUpper"]!);
        if (segment is null)
            return 0;
        int power = (int)segment["m_MaxPower"]!;
        var factors = segment["m_Factors"]!.AsArray();
        if (factors.Count < power + 1)
            return 0;
        float loss = 0;
        for (int j = 0; j <= power; j++)
            loss += (float)factors[j]! * MathF.Pow(damage, power - j);
        return (int)loss;
    }

    /// <summary>What the war clock reads at a time.</summary>
    public Phase PhaseAt(long now)
    {
        long start = (long)File["seasonStart"]!;
        long length = (long)File["seasonDays"]! * 86400;
        long period = length + (long)File["breakDays"]! * 86400;
        if (now < start)
            return new(PhaseKind.None, 0, 0, -1);
        long season = (now - start) / period;
        long seasonStart = start + season * period;
        long seasonEnd = seasonStart + length;
        if (now >= seasonEnd)
            return new(PhaseKind.None, 0, 0, -1);
        long day = seasonStart + (now - seasonStart) / 86400 * 86400;
        long? next = null;
        for (long d = day; d < seasonEnd && next is null; d += 86400)
            foreach (var window in File["windows"]!.AsArray())
            {
                long from = d + (long)window![0]!;
                long to = Math.Min(d + (long)window[1]!, seasonEnd);
                if (now >= from && now < to)
                    return new(PhaseKind.War, to, seasonEnd, (int)season);
                if (from > now && from < seasonEnd && (next is null || from < next))
                    next = from;
            }
        // After the season's last window the next war is the first of the next season, not the season's end.
        return new(PhaseKind.Between, next ?? seasonStart + period + FirstWindow(), seasonEnd, (int)season);
    }

    private long FirstWindow() => File["windows"]!.AsArray().Min(window => (long)window![0]!);

    public long SeasonStart(int season) =>
        (long)File["seasonStart"]! + season * ((long)File["seasonDays"]! + (long)File["breakDays"]!) * 86400;

    public bool AtWar(long now) => PhaseAt(now).Kind == PhaseKind.War;

    public enum PhaseKind
    {
        None,
        War,
        Between,
    }

    /// <param name="End">The end of a war, or the start of the next one.</param>
    public sealed record Phase(PhaseKind Kind, long End, long SeasonEnd, int Season);
}
