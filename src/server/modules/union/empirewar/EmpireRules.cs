namespace Vantor.Server;

/// <summary>The empire war's fixed rules and its daily clock, from the "empireWar" block of content/server/wars.json.</summary>
public sealed class EmpireRules(JsonNode file)
{
    private const long Day = 86400;

    // The codes by which "union.warState" names the phases.
    public const int Fight = 0;
    public const int Preparation = -1;
    public const int Closed = -2;
    public const int Waiting = -3;
    public const int Matching = -4;
    public const int Scoring = -5;

    public static EmpireRules Of(GameContent content) => new(content.Json("server/wars.json")["empireWar"]!);

    public JsonNode File { get; } = file;
    public int Seed => (int)File["seed"]!;
    public int LeastMembers => (int)File["leastMembers"]!;
    public int MostCastles => (int)File["mostCastles"]!;
    public int Attacks => (int)File["attacks"]!;
    public int RaidSeconds => (int)File["raidSeconds"]!;
    public int KeptWars => (int)File["keptWars"]!;
    public int ScorePerStar => (int)File["scorePerStar"]!;
    public JsonNode Bots => File["bots"]!;

    private long At(string mark) => (long)File["schedule"]![mark]!;

    /// <summary>The day whose war the clock is in or has just had: the war of a day starts at its match.</summary>
    public static long DayOf(long now) => Math.DivRem(now, Day, out long rest) - (rest < 0 ? 1 : 0);

    public long MatchAt(long day) => day * Day + At("match");

    public long PrepareAt(long day) => day * Day + At("prepare");

    public long FightAt(long day) => day * Day + At("fight");

    public long ScoreAt(long day) => day * Day + At("score");

    public long CloseAt(long day) => day * Day + At("close");

    /// <summary>The phase's code and its deadline (-1 for none). Every deadline lies ahead of <paramref name="now"/>.</summary>
    public (int Code, long Deadline) Phase(long now)
    {
        long day = DayOf(now);
        if (now < MatchAt(day))
            return (Waiting, MatchAt(day));
        if (now < PrepareAt(day))
            return (Matching, -1);
        if (now < FightAt(day))
            return (Preparation, FightAt(day));
        if (now < ScoreAt(day))
            return (Fight, ScoreAt(day));
        if (now < CloseAt(day))
            return (Scoring, -1);
        return (Closed, MatchAt(day + 1));
    }

    /// <summary>The room of a castle's garrison, by the level of the member's guild castle.</summary>
    public int CastleRoom(int castleLevel)
    {
        var rooms = File["castleRoom"]!.AsArray();
        return (int)rooms[Math.Clamp(castleLevel, 0, rooms.Count - 1)]!;
    }
}
