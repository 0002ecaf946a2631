namespace Vantor.Server;

/// <summary>
/// One empire war between two guilds. Castles are numbered from 1 across both sides, since the client reads a castle's
/// number as an int where a raid names its opponent.
/// </summary>
public sealed class EmpireMatch : Document
{
    public long Day { get; set; }
    public int Seed { get; set; }
    public List<EmpireSide> Sides { get; set; } = [];

    /// <summary>Attacks used, by account.</summary>
    public Dictionary<string, int> AttacksUsed { get; set; } = [];

    /// <summary>Raids, oldest first.</summary>
    public List<EmpireRaid> Raids { get; set; } = [];

    /// <summary>The bots' garrisons and raids, drawn at the pairing, in time order; <see cref="NextAct"/> is the first not lived.</summary>
    public List<EmpireAct> Acts { get; set; } = [];
    public int NextAct { get; set; }

    public bool IsClosed { get; set; }

    /// <summary>A seeded past war not yet fought: it is fought when first read, as few of them ever are.</summary>
    public EmpirePlan? Plan { get; set; }

    /// <summary>The side that won, or -1 for a draw.</summary>
    public int Winner { get; set; } = -1;

    public IEnumerable<EmpireCastle> Castles => Sides.SelectMany(side => side.Castles);

    public EmpireCastle? Castle(int id) => Castles.FirstOrDefault(castle => castle.Id == id);

    public EmpireCastle? CastleOf(string uid) => Castles.FirstOrDefault(castle => castle.Uid == uid);

    public int SideOf(EmpireCastle castle) => Sides[0].Castles.Contains(castle) ? 0 : 1;

    public int SideOfGuild(string guildId) => Sides[0].GuildId == guildId ? 0 : 1;

    /// <summary>A side's number in the replies; never 0, which the client reads as absent.</summary>
    public static int Unid(int side) => side + 1;

    /// <summary>The average destruction that a side has done to the other side's castles, in per cent.</summary>
    public double Destruction(int side)
    {
        var targets = Sides[1 - side].Castles;
        return targets.Count == 0 ? 0 : targets.Sum(castle => castle.Destroyed) / targets.Count;
    }

    /// <summary>By stars, then destruction; -1 for a draw.</summary>
    public int Decide()
    {
        int byStars = Sides[0].Stars.CompareTo(Sides[1].Stars);
        int order = byStars != 0 ? byStars : Destruction(0).CompareTo(Destruction(1));
        return order > 0 ? 0
            : order < 0 ? 1
            : -1;
    }

    /// <summary>What a member may still attack with: none without a castle in this war.</summary>
    public int AttacksLeft(string uid, int attacks) =>
        CastleOf(uid) is null ? 0 : Math.Max(0, attacks - AttacksUsed.GetValueOrDefault(uid));

    public int NextCastleId() => Castles.Select(castle => castle.Id).DefaultIfEmpty(0).Max() + 1;

    /// <summary>Enters a raid in the war. A castle's stars and destruction only rise; only what is new counts for the side.</summary>
    public EmpireRaid Record(
        EmpireRules rules,
        EmpireCastle attacker,
        EmpireCastle target,
        int stars,
        double destroy,
        long at,
        string battleId,
        bool tape
    )
    {
        int side = SideOf(attacker);
        int newStars = Math.Max(0, stars - target.LostStars);
        double gained = Math.Max(0, destroy - target.Destroyed);
        target.LostStars = Math.Max(target.LostStars, stars);
        target.Destroyed = Math.Max(target.Destroyed, destroy);
        Sides[side].Stars += newStars;
        Sides[side].Score += newStars * rules.ScorePerStar + (int)Math.Round(gained);
        var raid = new EmpireRaid
        {
            BattleId = battleId,
            Attacker = attacker.Id,
            Defender = target.Id,
            Side = side,
            Stars = stars,
            NewStars = newStars,
            Destroy = destroy,
            Time = at,
            HasTape = tape,
        };
        Raids.Add(raid);
        return raid;
    }
}

public sealed class EmpireSide
{
    public string GuildId { get; set; } = "";
    public string Name { get; set; } = "";
    public int Badge { get; set; }
    public int Level { get; set; }
    public int Stars { get; set; }
    public int Score { get; set; }
    public List<EmpireCastle> Castles { get; set; } = [];
}

public sealed class EmpireCastle
{
    public int Id { get; set; }
    public string Uid { get; set; } = "";
    public bool IsBot { get; set; }
    public string Name { get; set; } = "";
    public int Head { get; set; }
    public int Town { get; set; }
    public int Room { get; set; }
    public List<EmpireTroop> Garrison { get; set; } = [];
    public int LostStars { get; set; }

    /// <summary>The most of it that any raid has destroyed, in per cent.</summary>
    public double Destroyed { get; set; }
    public long RaidEnd { get; set; }
    public string RaidBy { get; set; } = "";

    public int Used(Func<int, int> housing) => Garrison.Sum(troop => troop.Num * housing(troop.Type));

    public JsonArray GarrisonReply() => EmpireTroop.ListOf(Garrison);
}

public sealed record EmpireTroop(int Type, int Level, int Num)
{
    /// <summary>Troops as a castle's map and a raid's replay show them.</summary>
    public static JsonArray ListOf(IEnumerable<EmpireTroop> troops) =>
        Reply.List(
            troops.Select(troop =>
                Reply.Of(
                    new
                    {
                        type = troop.Type,
                        level = troop.Level,
                        num = troop.Num,
                    }
                )
            )
        );
}

/// <summary>A past war's raids, and each side's members as they were when it was seeded.</summary>
public sealed record EmpirePlan(int Raids, List<List<string>> Members);

/// <summary>One raid. A player's raid has a tape under its battle id; a bot's has none.</summary>
public sealed class EmpireRaid
{
    public string BattleId { get; set; } = "";
    public int Attacker { get; set; }
    public int Defender { get; set; }
    public int Side { get; set; }
    public int Stars { get; set; }
    public int NewStars { get; set; }
    public double Destroy { get; set; }
    public long Time { get; set; }
    public bool HasTape { get; set; }

    /// <summary>A player's raid: what its replay needs besides the tape.</summary>
    public EmpireRaidRun? Run { get; set; }

    public JsonObject ToReply(int attacker, int defender) =>
        new()
        {
            ["battle_id"] = BattleId,
            ["attacker"] = attacker,
            ["defender"] = defender,
            ["destroy"] = Destroy,
            ["get_star"] = NewStars,
            ["star"] = Stars,
            ["t"] = Time,
            ["a_union"] = EmpireMatch.Unid(Side),
            // Only a player's raid was recorded; the log offers a replay where there is one.
            ["tape"] = Run is null ? 0 : 1,
        };
}

/// <summary>A bot's act, drawn at the pairing: a garrison for a mate's castle, or a raid.</summary>
public sealed record EmpireAct(long At, bool Raid, int Castle, int Seed);
