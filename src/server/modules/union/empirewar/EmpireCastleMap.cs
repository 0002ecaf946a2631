namespace Vantor.Server;

/// <summary>A castle's village as a raid or a visit loads it: the member's own layout, or a bot's generated one.</summary>
public static class EmpireCastleMap
{
    /// <summary>A player keeps his stores; a raid shows a fifth of them as what it may carry home.</summary>
    private const int ShownShare = 5;

    public static JsonObject Reply(Call call, EmpireCastle castle)
    {
        var village = Village(call, castle);
        return new()
        {
            ["nickname"] = castle.Name,
            ["head"] = castle.Head,
            ["exp"] = village.Exp,
            ["gold"] = village.Gold,
            ["oil"] = village.Food,
            ["data"] = Convert.ToBase64String(new BossMap(village).Bytes),
            ["garrison"] = castle.GarrisonReply(),
        };
    }

    private static Rival Village(Call call, EmpireCastle castle)
    {
        if (castle.IsBot)
        {
            var bot = call.Db.Find<GuildBot>(castle.Uid);
            return Rivals.Make(call.Content, bot?.TownLevel ?? castle.Town, bot?.RivalKey ?? castle.Id);
        }
        var player = call.Db.Get<Player>(castle.Uid);
        return new Rival
        {
            Name = player.Nickname,
            Head = player.Head,
            Exp = player.Exp,
            Gold = player.Gold / ShownShare,
            Food = player.Food / ShownShare,
            TroopLevels = player.TroopLevels,
            Heroes = [.. player.Heroes.Where(hero => hero.Position >= 0)],
            Buildings = [.. new Village(call.Db, player.Id).Records()],
        };
    }
}
