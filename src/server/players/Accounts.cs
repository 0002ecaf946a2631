namespace Vantor.Server;

/// <summary>Makes new players, with the village and stocks of content/server/start.json.</summary>
public static class Accounts
{
    /// <summary>New collectors have this much work behind them, so there is something to tap at once.</summary>
    private const int HeadStartSeconds = 15 * 60;

    public static Player Create(Call call)
    {
        var start = call.Content.Json("server/start.json");
        var player = new Player
        {
            CreatedAt = call.Now,
            Gem = (int)start["gems"]!,
            EventScore = (int)start["crystals"]!,
            Gold = (int)start["gold"]!,
            Food = (int)start["food"]!,
            ObstacleUpdateTime = call.Now,
        };
        call.Db.Add(new Raiding { Id = player.Id, RivalSeed = call.Server.Dice.Next(1, 1 << 30) });
        // Longer than any name a player may choose, which makes the client ask for one.
        player.Nickname = "Governor" + player.Id[..6];
        call.Db.Add(player);

        var village = new Village(call.Db, player.Id);
        var builtAt = call.Now - HeadStartSeconds;
        foreach (var (i, b) in start["buildings"]!.AsArray().OfType<JsonNode>().Index())
            village.Put(
                BuildingRecord.Create(i + 1, (int)b["kind"]!, (int)b["level"]!, (int)b["x"]!, (int)b["y"]!, builtAt)
            );

        foreach (var hook in Handlers.OnNewPlayer)
            hook(call, player);
        return player;
    }
}
