namespace Vantor.Server;

/// <summary>A raid from the moment its opponent is found until it is reported as over, or given up.</summary>
public sealed class Match
{
    /// <summary>The client takes an id of any other length for one of an older format.</summary>
    private const int IdLength = 16;

    /// <summary>Scouting, fighting, and some slack for the last report.</summary>
    private const int LongestSeconds = 30 + 180 + 20;

    private string? _battleId;

    /// <summary>Drawn when first asked for, so that reading a raid draws no seeded id.</summary>
    public string BattleId
    {
        get => _battleId ??= Ids.Hex(IdLength);
        init => _battleId = value;
    }

    public BattleKind Kind { get; init; } = BattleKind.Match;
    public string DefenderId { get; init; } = "";
    public RivalKey? Rival { get; init; }
    public Stakes Stakes { get; init; } = null!;

    /// <summary>What the raid may take from a player, fixed when the match is made; none for a rival.</summary>
    public Loot? Loot { get; init; }
    public bool Started { get; set; }

    /// <summary>For a melee search, the guild score that three stars win, and the guild that it goes to.</summary>
    public int Melee { get; set; }
    public string MeleeGuild { get; set; } = "";

    /// <summary>The activity whose special task the raid carries, in place of the raid task; null for the raid task.</summary>
    public string? ActivityTask { get; set; }

    /// <summary>Matches the caller with another player, whose village is held for as long as a raid can last.</summary>
    public static Match Against(Call call, Player defender, BattleKind kind)
    {
        Fight.Begin(call);
        var match = new Match
        {
            Kind = kind,
            DefenderId = defender.Id,
            Stakes = Stakes.Between(call.Player.AchievePoint, defender.AchievePoint),
            Loot = LootRules.Between(call, call.Player, defender),
        };
        (defender.HeldBy, defender.HeldUntil) = (match.BattleId, call.Now + LongestSeconds);
        // A client that had only gone quiet would sync its old village over the raided one, so it has to log in again.
        call.Db.Remove<Session>(defender.SessionId);
        return call.Own<Raiding>().Match = match;
    }

    public static Match Against(Call call, RivalKey rival)
    {
        Fight.Begin(call);
        return call.Own<Raiding>().Match = new Match
        {
            DefenderId = RivalId(call.Server.Dice),
            Rival = rival,
            Stakes = Stakes.Between(call.Player.AchievePoint, rival.Honour),
        };
    }

    /// <summary>From the server's dice, since a rival's museum is drawn from its id and a seeded run must repeat.</summary>
    private static string RivalId(Random dice)
    {
        Span<byte> bytes = stackalloc byte[16];
        dice.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>Ends the player's match, if there is one. Every report has been settled, so its last one stands.</summary>
    public static void Close(Transaction db, Player attacker)
    {
        if (db.GetOrAdd<Raiding>(attacker.Id) is not { Match: { } match } raiding)
            return;
        match.HeldDefender(db)?.HeldBy = null;
        db.Find<BattleRecord>(match.BattleId)?.IsOver = true;
        raiding.Match = null;
    }

    /// <summary>
    /// The rival whom the call's "uid" names: one of the ranked roster, that of the caller's own match or, for a visit,
    /// of a battle in the caller's log.
    /// </summary>
    public static Rival? NamedRival(Call call)
    {
        if (call.Args.OptionalText("uid") is not { } uid)
            return null;
        if (call.Db.Find<RankedRival>(uid) is { } ranked)
            return ranked.Village(call.Content);
        if (call.Db.Find<GuildBot>(uid) is { } bot)
            return bot.Village(call.Content);
        if (call.Own<Raiding>().Match is { Rival: { } key } match && uid == match.DefenderId)
            return key.Make(call.Content);
        if (call.Db.Find<Player>(uid) is not null)
            return null;
        var battle = call.Own<BattleLog>().Attacks.Find(id => call.Db.Get<BattleRecord>(id).DefenderId == uid);
        return battle is null ? null : call.Db.Get<BattleTape>(battle).Rival;
    }

    /// <summary>None for a rival, and once an overdue match has lost the village to its owner or to another raid.</summary>
    public Player? HeldDefender(Transaction db) =>
        db.Find<Player>(DefenderId) is { } defender && defender.HeldBy == BattleId ? defender : null;

    /// <summary>All it takes to make the same rival again.</summary>
    /// <param name="Exp">The experience it shows, near the raider's own; below 0 it is the one its town would have.</param>
    public sealed record RivalKey(int TownLevel, int Seed, int Honour, int Exp = -1)
    {
        public Rival Make(GameContent content)
        {
            var rival = Rivals.Make(content, TownLevel, Seed);
            rival.Honour = Honour;
            if (Exp >= 0)
                rival.Exp = Exp;
            return rival;
        }
    }
}
