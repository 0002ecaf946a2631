namespace Vantor.Server;

/// <summary>Makes the opponents that give a lone player someone to raid.</summary>
public static class Rivals
{
    private const int FirstPortrait = 3001;
    private const int PortraitsToASex = 4;
    private const int FirstGarrisonLevel = 4;

    /// <summary>The same arguments give the same rival.</summary>
    public static Rival Make(GameContent content, int townLevel, int seed)
    {
        var random = new Random(unchecked(seed * 31 + townLevel));
        var rules = new TownRules(content, townLevel);
        var female = random.Next(2) == 0;
        var rival = new Rival
        {
            Name = NamePart("preName") + NamePart(female ? "afterNameFemale" : "afterNameMale"),
            Head = FirstPortrait + (female ? PortraitsToASex : 0) + random.Next(PortraitsToASex),
            Exp = (int)(random.Between(30, 50) * Math.Pow(townLevel, 3)),
            TroopLevels = [.. rules.TroopLevels],
        };
        var sites = TownPlanner.Plan(rules, random).ToLookup(site => site.Kind == Kinds.HeroPost);
        Raise(rival, sites[false], rules, random);
        FillStores(rival, rules, random);
        var heroes = Enumerable.Range(Kinds.FirstHero, townLevel).OrderBy(_ => random.Next());
        foreach (var (post, id) in sites[true].Zip(heroes))
            Hire(rival, Hero.Row(content, id), post.Area, townLevel, random);
        return rival;

        string NamePart(string list) => (string)random.Pick([.. content.Json("nicknames.json")[list]!.AsArray()])!;
    }

    private static void Raise(Rival rival, IEnumerable<Site> sites, TownRules rules, Random random)
    {
        // Some have only just reached their level, and some have finished it.
        var neglect = random.Between(0.2, 1);
        // Early collectors are quick for what a young town costs: a few hours' yield would pay for the whole level.
        var hoursAway = random.Between(1, 5) * Math.Min(1, rules.TownLevel / 8.0);
        foreach (var (kind, area) in sites)
        {
            // Walls are raised from the middle outwards.
            var lags = kind == Kinds.Wall ? area.FromCentre > 14 * (1 - neglect) + 3 : random.NextDouble() < neglect;
            var level = Math.Max(1, rules.TopLevel(kind) - (lags && kind != Kinds.TownCenter ? 1 : 0));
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
            if (kind == Kinds.Castle && rules.TownLevel >= FirstGarrisonLevel)
                Garrison(record, rules.Value(kind, level, "m_housingSpace"), rival, rules, random);
            rival.Buildings.Add(record);
        }
    }

    private static void Garrison(JsonObject castle, int space, Rival rival, TownRules rules, Random random)
    {
        const int Footman = 202,
            Archer = 203,
            Imperian = 208;
        var id = random.Pick([Footman, Archer, rules.TownLevel >= 6 ? Imperian : Archer]);
        var each = (int)rules.Troop(id)["m_HousingSpace"]!;
        var num = Math.Max(1, (int)(space * random.Between(0.3, 1)) / each);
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

    /// <summary>The storages of high levels are vast, and seldom more than partly full.</summary>
    private static void FillStores(Rival rival, TownRules rules, Random random)
    {
        var fullest = 1 - 0.06 * rules.TownLevel;
        var room = rules.Capacity(rival.Buildings);
        rival.Gold = (int)(room.Gold * fullest * random.Between(0.45, 1));
        rival.Food = (int)(room.Food * fullest * random.Between(0.45, 1));
    }

    private static void Hire(Rival rival, JsonObject row, Area post, int townLevel, Random random)
    {
        var stars = Math.Max(1, (townLevel - 4) / 2);
        var level = 4 * (townLevel - 4) + random.Next(-2, 3);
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
