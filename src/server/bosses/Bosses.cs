namespace Vantor.Server;

/// <summary>A wanted village and the damage that every attack so far has left on it.</summary>
public sealed class Boss : Document
{
    public const int Undamaged = 255;

    /// <summary>One byte for each building, in the order of its map; 255 is unharmed.</summary>
    public byte[] BuildingHp { get; set; } = [];
    public List<int> BuildingKinds { get; set; } = [];
    public Dictionary<string, int> HeroHp { get; set; } = [];
    public int Gold { get; set; }
    public int Food { get; set; }
    public int GoldLeft { get; set; }
    public int FoodLeft { get; set; }

    public string? FoughtBy { get; set; }
    public long FoughtUntil { get; set; }

    /// <summary>When each player last attacked it.</summary>
    public Dictionary<string, long> LastAttacks { get; set; } = [];

    /// <summary>The share of its buildings destroyed, in per cent.</summary>
    public int Damage
    {
        get
        {
            var counted = BuildingKinds.Select((kind, i) => (kind, i)).Where(it => BossMap.Counts(it.kind)).ToList();
            return counted.Count == 0 ? 100 : 100 * counted.Count(it => BuildingHp[it.i] == 0) / counted.Count;
        }
    }

    /// <summary>
    /// What an attack that leaves it so may claim: a star for its fallen town centre, for half of it and for all of
    /// it. An attack counts what earlier ones razed, since those buildings fall again as its battle opens.
    /// </summary>
    public int Stars()
    {
        var centreFallen = BuildingKinds
            .Select((kind, i) => kind == Kinds.TownCenter && BuildingHp[i] == 0)
            .Any(it => it);
        var damage = Damage;
        return (centreFallen ? 1 : 0) + (damage >= 50 ? 1 : 0) + (damage >= 100 ? 1 : 0);
    }

    public bool FoughtByAnother(string uid, long now) => FoughtBy is not null && FoughtBy != uid && now < FoughtUntil;

    public static Boss Wanted(RankedRival rival, Rival village)
    {
        var map = new BossMap(village);
        return new Boss
        {
            Id = rival.Id,
            BuildingHp = [.. Enumerable.Repeat((byte)Undamaged, map.Buildings.Count)],
            BuildingKinds = map.Buildings,
            Gold = village.Gold,
            Food = village.Food,
            GoldLeft = village.Gold,
            FoodLeft = village.Food,
        };
    }
}

/// <summary>The wanted villages of the realm: roster members at town level 6 or more, each replaced when it falls.</summary>
public sealed class BossBoard : Document
{
    public const int LeastTownLevel = 6;
    private const int Wanted = 12;
    private const string Key = "bosses";

    public List<string> Active { get; set; } = [];

    /// <summary>The place in the roster from which the next boss is drawn.</summary>
    public int Next { get; set; }

    public static BossBoard Of(Call call)
    {
        var board = call.Db.GetOrAdd<BossBoard>(Key);
        while (board.Active.Count < Wanted && board.Draw(call) is { } boss)
            board.Active.Add(boss.Id);
        return board;
    }

    /// <summary>Puts the next roster village that is not wanted in place of a fallen one.</summary>
    public void Replace(Call call, string fallen)
    {
        Active.Remove(fallen);
        call.Db.Remove<Boss>(fallen);
        if (Draw(call) is { } boss)
            Active.Add(boss.Id);
    }

    public Boss Of(Call call, RankedRival rival) =>
        call.Db.Find<Boss>(rival.Id) ?? call.Db.Add(Boss.Wanted(rival, rival.Village(call.Content)));

    private Boss? Draw(Call call)
    {
        var roster = Roster.Of(call);
        for (int tried = 0; tried < roster.Ids.Count; tried++)
        {
            var id = roster.Ids[Next++ % roster.Ids.Count];
            var rival = call.Db.Get<RankedRival>(id);
            if (rival.TownLevel >= LeastTownLevel && !Active.Contains(id))
                return Of(call, rival);
        }
        return null;
    }
}
