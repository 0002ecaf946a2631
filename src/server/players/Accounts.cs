namespace Vantor.Server;

/// <summary>Makes new players.</summary>
public static class Accounts
{
    private const int StartingGems = 500;
    private const int StartingGold = 1000;
    private const int StartingFood = 1000;

    public static Player Create(Call call)
    {
        var player = new Player
        {
            CreatedAt = call.Now,
            Gem = StartingGems,
            Gold = StartingGold,
            Food = StartingFood,
            ObstacleUpdateTime = call.Now,
        };
        // Longer than any name a player may choose, which makes the client ask for one.
        player.Nickname = "Governor" + player.Id[..6];
        call.Db.Add(player);
        foreach (var hook in Handlers.OnNewPlayer)
            hook(call, player);
        return player;
    }
}
