namespace Vantor.Server;

/// <summary>Gold and food go into the stores only as far as they hold; what is left over is lost, as the client warns.</summary>
public static class StoreRoom
{
    public static void Pay(Call call, int gold, int food)
    {
        var player = call.Player;
        var (goldRoom, foodRoom) = Room(call, player);
        player.Gold += Math.Clamp(goldRoom - player.Gold, 0, gold);
        player.Food += Math.Clamp(foodRoom - player.Food, 0, food);
    }

    /// <summary>What his stores hold, read from the buildings that hold it alone.</summary>
    public static (int Gold, int Food) Room(Call call, Player player) =>
        new TownRules(call.Content, player.TownLevel).Capacity(
            new Village(call.Db, player.Id).OfKinds(Kinds.TownCenter, Kinds.GoldStorage, Kinds.Barn)
        );
}
