using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>
/// The force war's settings: its block of the wars file and the client's table. Every phase is a pure function of
/// the clock, so that nothing has to fire on time.
/// </summary>
public sealed class ForceRules
{
    public const int Forces = 3;
    public const int NoForce = -1;
    public const int FullHp = 10000;
    public const string Glider = "2060002";
    public const string WarHeal = "2080010";
    private const string File = "server/wars.json";

    private static readonly ConditionalWeakTable<JsonNode, ForceRules> Known = [];

    private ForceRules(JsonNode block, JsonNode table)
    {
        Block = block;
        Table = table;
        Map = new ForceMap(table);
        Enabled = (bool?)block["enabled"] ?? false;
        Epoch = (long)block["epoch"]!;
        SeasonLength = (long)block["seasonDays"]! * 86400;
        Rest = (long?)block["restSeconds"] ?? 0;
        BattleEvery = (long)block["battleEvery"]!;
        BattleOffset = (long)block["battleOffset"]!;
        BattleLength = (long)block["battleLength"]!;
        Homes = [.. block["homes"]!.AsArray().Select(node => (int)node!)];
        MoveTime = double.Parse(table["m_MoveTime"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
        HpPerSecond = (int)table["m_RecHpPerSec"]!;
        BattleLeftTime = (int)table["m_BattleLeftTime"]!;
        ChangeRate = (int)table["m_ChangeRate"]!;
        GlideDistance = (int)table["m_GlideDistance"]!;
        EnableDestroy = (bool?)table["m_EnableDestory"] ?? false;
    }

    public JsonNode Block { get; }
    public JsonNode Table { get; }
    public ForceMap Map { get; }
    public bool Enabled { get; }
    public long Epoch { get; }
    public long SeasonLength { get; }
    public long Rest { get; }
    public long BattleEvery { get; }
    public long BattleOffset { get; }
    public long BattleLength { get; }

    /// <summary>The home city of force 1, 2 and 3.</summary>
    public IReadOnlyList<int> Homes { get; }
    public double MoveTime { get; }
    public int HpPerSecond { get; }
    public int BattleLeftTime { get; }
    public int ChangeRate { get; }
    public int GlideDistance { get; }
    public bool EnableDestroy { get; }

    public int Int(string key) => (int)Block[key]!;

    public int Bot(string key) => (int)Block["bots"]![key]!;

    public (int Low, int High) BotRange(string key) => ((int)Block["bots"]![key]![0]!, (int)Block["bots"]![key]![1]!);

    /// <summary>Checked once for each pair of files, so that a broken map refuses the first call, not the hundredth.</summary>
    public static ForceRules Of(GameContent content)
    {
        var block = content.Json(File)["forceWar"]!;
        var table = content.Table("CityWar2");
        if (Known.TryGetValue(table, out var known) && ReferenceEquals(known.Block, block))
            return known;
        var rules = new ForceRules(block, table);
        if (rules.MoveTime <= 0)
            throw new InvalidDataException("The force war's m_MoveTime must be above 0.");
        Known.AddOrUpdate(table, rules);
        return rules;
    }

    public int HomeOf(int force) => force is >= 1 and <= Forces ? Homes[force - 1] : 0;

    /// <summary>A home city takes no attack, defence or glide unless the war allows homes to fall.</summary>
    public bool IsHome(int city) => !EnableDestroy && Homes.Contains(city);

    /// <summary>The season that holds the time, or the next one; null when there is none.</summary>
    public Season? SeasonAt(long now)
    {
        if (!Enabled)
            return null;
        long period = SeasonLength + Rest;
        if (now < Epoch)
            return new Season(Epoch, Epoch + SeasonLength, Started: false);
        long start = Epoch + (now - Epoch) / period * period;
        return now < start + SeasonLength
            ? new Season(start, start + SeasonLength, Started: true)
            : new Season(start + period, start + period + SeasonLength, Started: false);
    }

    /// <summary>Whether a battle runs at the time, and when the phase ends (never after the season).</summary>
    public (bool Battle, long End) PhaseAt(Season season, long now)
    {
        long into = now - season.Start;
        long cycle = into - into % BattleEvery;
        long battleStart = season.Start + cycle + BattleOffset;
        (bool battle, long end) =
            now < battleStart ? (false, battleStart)
            : now < battleStart + BattleLength ? (true, battleStart + BattleLength)
            : (false, battleStart + BattleEvery);
        return (battle, Math.Min(end, season.End));
    }

    /// <summary>The ends of the battle phases after the first time and up to the second, oldest first.</summary>
    public IEnumerable<long> BattleEndsBetween(Season season, long after, long upTo)
    {
        long first = season.Start + BattleOffset + BattleLength;
        long from = Math.Max(after, season.Start);
        long k = from < first ? 0 : (from - first) / BattleEvery + 1;
        for (long end = first + k * BattleEvery; end <= Math.Min(upTo, season.End); end += BattleEvery)
            if (end > after)
                yield return end;
    }

    /// <summary>HP now, from the last report; it stands still during a fight.</summary>
    public int HpAt(ForceFighter fighter, long now) =>
        fighter.Status == ForceFighter.Fighting
            ? fighter.Hp
            : (int)Math.Clamp(fighter.Hp + (long)HpPerSecond * Math.Max(0, now - fighter.HpAt), 0, FullHp);

    public string Text(string group, bool chinese, int index)
    {
        var lines = Block[group]![chinese ? "CN" : "EN"]!.AsArray();
        return (string)lines[(int)((uint)index % lines.Count)]!;
    }

    public int TextCount(string group) => Block[group]!["EN"]!.AsArray().Count;

    public sealed record Season(long Start, long End, bool Started)
    {
        public string Key => "force-" + Start;

        public int DayOf(long now) => (int)Math.Max(0, (now - Start) / 86400);
    }
}

/// <summary>The cities of world 0 and their roads, refused at once when a road is one-way or leaves the map.</summary>
public sealed class ForceMap
{
    public ForceMap(JsonNode table)
    {
        var cities = table["m_Maps"]![0]!["m_Cities"]!.AsArray();
        Count = cities.Count;
        Links = new int[Count + 1][];
        Links[0] = [];
        for (int i = 0; i < Count; i++)
        {
            int id = (int)cities[i]!["m_Id"]!;
            if (id != i + 1)
                throw new InvalidDataException($"Force-war city {i + 1} is numbered {id}.");
            Links[id] = [.. cities[i]!["m_Connections"]!.AsArray().Select(node => (int)node!)];
        }
        for (int id = 1; id <= Count; id++)
            foreach (int next in Links[id])
            {
                if (next < 1 || next > Count)
                    throw new InvalidDataException($"Force-war city {id} has a road off the map, to {next}.");
                if (!Links[next].Contains(id))
                    throw new InvalidDataException($"Force-war road {id} to {next} has no way back.");
            }
    }

    public int Count { get; }

    /// <summary>The neighbours of each city, by city number; entry 0 is empty.</summary>
    public int[][] Links { get; }

    public bool Has(int city) => city >= 1 && city <= Count;

    public bool Linked(int from, int to) => Has(from) && Links[from].Contains(to);

    /// <summary>Hop counts from a city to every other; -1 for none.</summary>
    public int[] Distances(int from, Func<int, bool>? passable = null)
    {
        var distance = new int[Count + 1];
        Array.Fill(distance, -1);
        distance[from] = 0;
        var queue = new Queue<int>([from]);
        while (queue.TryDequeue(out int city))
            foreach (int next in Links[city])
                if (distance[next] < 0)
                {
                    distance[next] = distance[city] + 1;
                    // A city that may not be passed is reached but not walked through.
                    if (passable?.Invoke(next) != false)
                        queue.Enqueue(next);
                }
        return distance;
    }

    /// <summary>The shortest path after the start, passing only cities that pass, or null.</summary>
    public List<int>? Path(int from, int to, Func<int, bool> passable)
    {
        if (!Has(from) || !Has(to) || from == to)
            return null;
        var before = new int[Count + 1];
        before[from] = from;
        var queue = new Queue<int>([from]);
        while (queue.TryDequeue(out int city))
            foreach (int next in Links[city])
            {
                if (before[next] != 0)
                    continue;
                before[next] = city;
                if (next == to)
                {
                    List<int> path = [];
                    for (int at = to; at != from; at = before[at])
                        path.Add(at);
                    path.Reverse();
                    return path;
                }
                if (passable(next))
                    queue.Enqueue(next);
            }
        return null;
    }
}
