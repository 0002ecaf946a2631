namespace Vantor.Server;

/// <summary>Makes the castles of a war from the guilds' members, reading each member once.</summary>
internal sealed class CastleMaker(Call call, EmpireRules rules)
{
    private readonly Dictionary<string, List<EmpireCastle>> _byGuild = [];

    public bool HasPlayer(Guild guild) => Of(guild).Any(castle => !castle.IsBot);

    public EmpireMatch Match(Guild one, Guild other, long day, int seed)
    {
        var match = new EmpireMatch
        {
            Day = day,
            Seed = seed,
            Sides = [Side(one), Side(other)],
        };
        int id = 1;
        foreach (var castle in match.Castles)
            castle.Id = id++;
        return match;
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

    private EmpireSide Side(Guild guild) =>
        new()
        {
            GuildId = guild.Id,
            Name = guild.Name,
            Badge = guild.Badge,
            Level = guild.Level,
            Castles = [.. Of(guild).Select(Copy)],
        };

    private List<EmpireCastle> Of(Guild guild)
    {
        if (_byGuild.TryGetValue(guild.Id, out var castles))
            return castles;
        castles = [];
        foreach (string uid in guild.Members)
        {
            if (castles.Count >= rules.MostCastles)
                break;
            if (call.Db.Find<GuildBot>(uid) is { } bot)
                castles.Add(OfBot(bot));
            else if (call.Db.Find<Player>(uid) is { } player)
                castles.Add(OfPlayer(player));
        }
        return _byGuild[guild.Id] = castles;
    }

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
