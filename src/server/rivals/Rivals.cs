using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>Makes the opponents that give a lone player someone to raid.</summary>
public static class Rivals
{
    public const int FirstPortrait = 3001;
    private const int PortraitsToASex = 4;

    /// <summary>The portraits that have a picture, from <see cref="FirstPortrait"/> on.</summary>
    public const int Portraits = 2 * PortraitsToASex;

    public static int AnyPortrait(Random random) => FirstPortrait + random.Next(Portraits);

    /// <summary>
    /// Below this a raider has small camps, a young barracks and no research, so no rival is watchful and no hero
    /// stands guard.
    /// </summary>
    public const int GrownLevel = 5;
    private const int MostAmbushSpace = 40;

    /// <summary>Below this much care a village is run down; above the other it is as hard as its level allows.</summary>
    private const double Careless = 0.25;
    private const double Watchful = 0.55;
    private const double YoungGarrisonCare = 0.35;

    /// <summary>The villages already planned, as JSON, by content folder, level and seed; a few dozen at most.</summary>
    private static readonly ConcurrentDictionary<(string, int, int), string> Planned = new();
    private const int MostPlanned = 64;

    /// <summary>The same arguments give the same rival.</summary>
    public static Rival Make(GameContent content, int townLevel, int seed)
    {
        // Planning takes a tenth of a second, and every new realm plans its residents and guild towns again. Each caller
        // gets its own copy to change.
        var key = (content.Folder, townLevel, seed);
        if (content.IsOverridden || !Planned.TryGetValue(key, out var planned))
        {
            var rival = Plan(content, townLevel, seed);
            if (!content.IsOverridden && Planned.Count < MostPlanned)
                Planned.TryAdd(key, JsonSerializer.Serialize(rival));
            return rival;
        }
        return JsonSerializer.Deserialize<Rival>(planned)!;
    }

    private static Rival Plan(GameContent content, int townLevel, int seed)
    {
        var random = Stream(townLevel, seed);
        var rules = new TownRules(content, townLevel);
        var (name, head, exp) = Identity(content, townLevel, random);
        var rival = new Rival
        {
            Name = name,
            Head = head,
            Exp = exp,
            TroopLevels = [.. rules.TroopLevels],
        };
        var sites = TownPlanner.Plan(rules, random).ToLookup(site => site.Kind == Kinds.HeroPost);
        // It shows in the walls and towers, so a raider who looks can tell an easy village from a hard one.
        var care = (1 - random.NextDouble()) * (townLevel < GrownLevel ? Watchful : 1);
        Raise(rival, sites[false], rules, random, care);
        FillStores(rival, rules, random);
        if (care > Watchful)
            LayAmbushes(rival, rules);
        if (townLevel < GrownLevel)
            return rival;
        var heroes = Enumerable.Range(Kinds.FirstHero, townLevel).OrderBy(_ => random.Next());
        foreach (var (post, id) in sites[true].Zip(heroes))
            Hire(rival, Hero.Row(content, id), post.Area, townLevel, care);
        return rival;
    }

    /// <summary>The name, portrait and experience that <see cref="Make"/> gives, without the village.</summary>
    public static (string Name, int Head, int Exp) Identity(GameContent content, int townLevel, int seed) =>
        Identity(content, townLevel, Stream(townLevel, seed));

    private static Random Stream(int townLevel, int seed) => new(unchecked(seed * 31 + townLevel));

    /// <summary>The first draws of a rival's stream.</summary>
    private static (string Name, int Head, int Exp) Identity(GameContent content, int townLevel, Random random)
    {
        var female = random.Next(2) == 0;
        string name = NamePart("preName") + NamePart(female ? "afterNameFemale" : "afterNameMale");
        int head = FirstPortrait + (female ? PortraitsToASex : 0) + random.Next(PortraitsToASex);
        int exp = (int)(random.Between(30, 50) * Math.Pow(townLevel, 3));
        return (name, head, exp);

        string NamePart(string list) => (string)random.Pick([.. content.Json("nicknames.json")[list]!.AsArray()])!;
    }

    private static void Raise(Rival rival, IEnumerable<Site> sites, TownRules rules, Random random, double care)
    {
        // A beginner's first opponents are all much alike.
        var varies = rules.TownLevel > 1;
        // A young town has few buildings and tends them, but only the more careful ones keep a garrison.
        var young = varies && rules.TownLevel < GrownLevel;
        var neglect = (varies && care > Watchful ? 0 : 1 - 0.8 * care) * (young ? 0.5 : 1);
        var abandoned = varies && care < Careless;
        // Early collectors are quick for what a young town costs: a few hours' yield would pay for the whole level.
        var hoursAway = random.Between(1, 5) * Math.Min(1, rules.TownLevel / 8.0) * (abandoned ? 2 : 1);
        foreach (var (kind, area) in sites)
        {
            // Walls are raised from the middle outwards.
            var lags = kind == Kinds.Wall ? area.FromCentre > 14 * (1 - neglect) + 3 : random.NextDouble() < neglect;
            var holdsLoot = kind is Kinds.GoldMine or Kinds.Farm or Kinds.GoldStorage or Kinds.Barn;
            var behind =
                !lags || kind == Kinds.TownCenter ? 0
                : abandoned && !holdsLoot ? 2
                : 1;
            var level = Math.Max(1, rules.TopLevel(kind) - behind);
            var record = BuildingRecord.Create(
                rival.Buildings.Count + 1,
                kind,
                level,
                area.X,
                area.Y,
                (long)(-3600 * hoursAway)
            );
            if (record.ContainsKey("effect_end_time"))
                record["effect_end_time"] = 1;
            if (kind == Kinds.BombTower)
                record["resource_num"] = rules.Value(kind, level, "m_LoadCapacityGold");
            if (kind == Kinds.Castle && (young ? care >= GarrisonCare(rules.TownLevel) : varies && !abandoned))
                Garrison(record, rules.Value(kind, level, "m_housingSpace"), 1 - neglect, rival, rules, random);
            rival.Buildings.Add(record);
        }
    }

    /// <summary>A town of level 2 has little else to tend, so every one keeps a garrison; later only the careful do.</summary>
    private static double GarrisonCare(int townLevel) => townLevel <= 2 ? 0 : YoungGarrisonCare;

    private static void Garrison(JsonObject castle, int space, double fill, Rival rival, TownRules rules, Random random)
    {
        var id = random.Pick([Kinds.Footman, Kinds.Archer, rules.TownLevel >= 6 ? Kinds.Imperian : Kinds.Archer]);
        var each = (int)rules.Troop(id)["m_HousingSpace"]!;
        var num = Math.Max(1, (int)(space * fill) / each);
        var level = rival.TroopLevels[id - Kinds.FirstTroopId];
        castle["solider_list"] = new JsonArray(
            new JsonObject
            {
                ["avatar_id"] = id,
                ["num"] = num,
                ["level"] = level,
            }
        );
        (castle["total_vol"], castle["cur_vol"]) = (space, num * each);
    }

    /// <summary>Shares the room that the collectors give for hiding among them, archers and footmen by turns.</summary>
    private static void LayAmbushes(Rival rival, TownRules rules)
    {
        var collectors = rival.Buildings.FindAll(record => record.ContainsKey("ambc"));
        var room = collectors.Sum(record => rules.AmbushSpace((int)record["build_type"]!, (int)record["level"]!));
        var space = Math.Min((int)room, MostAmbushSpace);
        foreach (var (i, record) in collectors.Index())
            (record["ambt"], record["ambc"]) = (
                i % 2 == 0 ? Kinds.Archer : Kinds.Footman,
                (space + i) / collectors.Count
            );
    }

    /// <summary>The storages of high levels are vast, and seldom more than partly full.</summary>
    private static void FillStores(Rival rival, TownRules rules, Random random)
    {
        var fullest = 1 - 0.06 * rules.TownLevel;
        var room = rules.Capacity(rival.Buildings);
        rival.Gold = (int)(room.Gold * fullest * random.Between(0.45, 1));
        rival.Food = (int)(room.Food * fullest * random.Between(0.45, 1));
    }

    private static void Hire(Rival rival, JsonObject row, Area post, int townLevel, double care)
    {
        var stars = Math.Max(1, (townLevel - 4) / 2) + (care > Watchful ? 1 : 0);
        var level = Math.Max(1, 4 * (townLevel - 4) - 2 + (int)(12 * care));
        var values = row["upgradeData"]![stars - 1]!;
        rival.Heroes.Add(
            new Hero
            {
                Id = (int)row["id"]!,
                Level = level,
                Star = 10 * stars,
                Hp = (int)((int)values["hitPoints"]! + (float)values["upHitPoints"]! * (level - 1)),
                Slot = rival.Heroes.Count + 1,
                Position = post.X + post.Y * Area.Grid,
            }
        );
    }
}
