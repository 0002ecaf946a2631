namespace Vantor.Server;

/// <summary>
/// Makes the castles of a war from the guilds' members, reading each member once. A war is paired when someone next
/// asks, perhaps long after its preparation began, so a player who joined after <paramref name="joinedBy"/> has no
/// castle in it and no share of its result.
/// </summary>
internal sealed class CastleMaker(Call call, EmpireRules rules, long joinedBy = long.MaxValue)
{
    private readonly Dictionary<string, List<EmpireCastle>> _byGuild = [];

    public bool HasPlayer(Guild guild) => Of(guild).Any(castle => !castle.IsBot);

    /// <summary>
    /// The town level that a guild brings to a war: its players' castles where it has players, since those are who
    /// must find targets they can take, else all of its castles.
    /// </summary>
    public double Town(Guild guild)
    {
        var castles = Of(guild);
        var counted = castles.Any(castle => !castle.IsBot) ? castles.Where(castle => !castle.IsBot) : castles;
        return counted.Select(castle => (double)castle.Town).DefaultIfEmpty(1).Average();
    }

    public EmpireMatch Match(Guild one, Guild other, long day, int seed)
    {
        var match = new EmpireMatch
        {
            Day = day,
            Seed = seed,
            Sides = [Side(one), Side(other)],
        };
        Number(match);
        return match;
    }

    private static void Number(EmpireMatch match)
    {
        int id = 1;
        foreach (var castle in match.Castles)
            castle.Id = id++;
    }

    public EmpireCastle OfPlayer(Player player) =>
        new()
        {
            Uid = player.Id,
            Name = player.Nickname,
            Head = player.Head,
            Town = Math.Max(1, player.TownLevel),
            Room = rules.CastleRoom(
                new Village(call.Db, player.Id)
                    .OfKind(Kinds.Castle)
                    .Select(record => (int)record["level"]!)
                    .DefaultIfEmpty(0)
                    .Max()
            ),
        };

    /// <summary>A side without castles yet, as a planned war keeps it.</summary>
    public static EmpireSide Banner(Guild guild) =>
        new()
        {
            GuildId = guild.Id,
            Name = guild.Name,
            Badge = guild.Badge,
            Level = guild.Level,
        };

    /// <summary>A castle for a member who joined the guild after the pairing, while the other side cannot yet attack.</summary>
    public EmpireCastle? Late(EmpireMatch match, Player player)
    {
        var side = match.Sides[match.SideOfGuild(player.GuildId)];
        if (side.Castles.Count >= rules.MostCastles)
            return null;
        var castle = OfPlayer(player);
        castle.Id = match.NextCastleId();
        side.Castles.Add(castle);
        return castle;
    }

    /// <summary>Gives a planned war the castles of the members that it kept.</summary>
    public void Raise(EmpireMatch match, List<List<string>> members)
    {
        foreach (var (side, uids) in match.Sides.Zip(members))
            side.Castles = Castles(uids);
        Number(match);
    }

    private EmpireSide Side(Guild guild)
    {
        var side = Banner(guild);
        side.Castles = [.. Of(guild).Select(Copy)];
        return side;
    }

    private List<EmpireCastle> Of(Guild guild) =>
        _byGuild.TryGetValue(guild.Id, out var castles) ? castles : _byGuild[guild.Id] = Castles(guild.Members);

    private List<EmpireCastle> Castles(IEnumerable<string> members)
    {
        List<EmpireCastle> castles = [];
        foreach (string uid in members)
        {
            if (castles.Count >= rules.MostCastles)
                break;
            if (call.Db.Find<GuildBot>(uid) is { } bot)
                castles.Add(OfBot(bot));
            else if (call.Db.Find<Player>(uid) is { } player && Joined(uid))
                castles.Add(OfPlayer(player));
        }
        return castles;
    }

    private bool Joined(string uid) => (call.Db.Find<GuildMember>(uid)?.GuildJoinedAt ?? 0) <= joinedBy;

    private EmpireCastle OfBot(GuildBot bot) =>
        new()
        {
            Uid = bot.Id,
            IsBot = true,
            Name = bot.Nickname,
            Head = bot.Head,
            Town = Math.Max(1, bot.TownLevel),
            Room = rules.CastleRoom(BotCastleLevel(call.Content, bot.TownLevel)),
        };

    /// <summary>A bot's guild castle is as high as its town allows.</summary>
    private static int BotCastleLevel(GameContent content, int town) =>
        content.Table("Buildings_Single")["empireCastle"]!["upgradeData"]!
            .AsArray()
            .Count(row => (int)row!["townCenterLevel"]! <= town);

    private static EmpireCastle Copy(EmpireCastle castle) =>
        new()
        {
            Uid = castle.Uid,
            IsBot = castle.IsBot,
            Name = castle.Name,
            Head = castle.Head,
            Town = castle.Town,
            Room = castle.Room,
        };
}
