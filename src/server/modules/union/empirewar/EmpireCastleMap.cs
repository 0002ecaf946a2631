namespace Vantor.Server;

/// <summary>A castle's village as a raid or a visit loads it: the member's own layout, or a bot's generated one.</summary>
public sealed class EmpireCastleMap
{
    /// <summary>A player keeps his stores; a raid shows a fifth of them as what it may carry home.</summary>
    private const int ShownShare = 5;
    private const int MostKept = 512;

    /// <summary>A bot's village is the same for the same seed and town, and slow to make, so each is made once.</summary>
    private readonly Dictionary<(int Town, int Seed), Made> _bots = [];

    private sealed record Made(byte[] Map, int Gold, int Food, int Exp);

    public static JsonObject Reply(Call call, EmpireCastle castle)
    {
        var made = castle.IsBot ? call.Server.Service<EmpireCastleMap>().Bot(call, castle) : Player(call, castle);
        return new()
        {
            ["nickname"] = castle.Name,
            ["head"] = castle.Head,
            ["exp"] = made.Exp,
            ["gold"] = made.Gold,
            ["oil"] = made.Food,
            ["data"] = Convert.ToBase64String(made.Map),
            ["garrison"] = castle.GarrisonReply(),
        };
    }

    private Made Bot(Call call, EmpireCastle castle)
    {
        var bot = call.Db.Find<GuildBot>(castle.Uid);
        var key = (bot?.TownLevel ?? castle.Town, bot?.RivalKey ?? castle.Id);
        lock (_bots)
            if (_bots.TryGetValue(key, out var kept))
                return kept;
        var rival = Rivals.Make(call.Content, key.Item1, key.Item2);
        var made = new Made(new BossMap(rival).Bytes, rival.Gold, rival.Food, rival.Exp);
        lock (_bots)
        {
            if (_bots.Count >= MostKept)
                _bots.Clear();
            _bots[key] = made;
        }
        return made;
    }

    /// <summary>The castle's buildings, as its map shows them.</summary>
    public static List<JsonObject> Town(Call call, EmpireCastle castle)
    {
        if (!castle.IsBot)
            return [.. new Village(call.Db, castle.Uid).Records()];
        var bot = call.Db.Find<GuildBot>(castle.Uid);
        var rival = Rivals.Make(call.Content, bot?.TownLevel ?? castle.Town, bot?.RivalKey ?? castle.Id);
        return rival.Records(call.Now);
    }

    private static Made Player(Call call, EmpireCastle castle)
    {
        var player = call.Db.Get<Player>(castle.Uid);
        var village = new Rival
        {
            TroopLevels = player.TroopLevels,
            Heroes = [.. HeroRoster.Of(call.Db, player.Id).Heroes.Where(hero => hero.Position >= 0)],
            Buildings = [.. new Village(call.Db, player.Id).Records()],
        };
        return new(new BossMap(village).Bytes, player.Gold / ShownShare, player.Food / ShownShare, player.Exp);
    }
}
