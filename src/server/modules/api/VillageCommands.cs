using Vantor.Protocol;

namespace Vantor.Server;

// The village's own calls: the sync, buildings set at once, the shield, boosts and the event score.
public static class VillageCommands
{
    // The offer that the player accepts says 12 diamonds for two hours, or what a running sale of boosts asks.
    private const int BoostGems = 12;
    private const int BoostSeconds = 2 * 60 * 60;
    private const int BoostTooDear = -2;
    private const int BoostRunning = -3;

    [Api("api.cmdsCall", MalformedCode = VillageSync.Rejected)]
    private static JsonObject Sync(Call call)
    {
        var reply = VillageSync.Apply(call, call.Args);
        if (call.Args.Has("quit"))
            call.Player.SeenAt = 0;
        return reply;
    }

    [Api("api.setAndDeleteBuildDatas")]
    private static JsonObject SetBuildings(Call call)
    {
        Args.Require(call.Args.Text("uid") == call.Player.Id, "uid");
        VillageRules.Apply(call, call.Player, call.Args);
        return [];
    }

    [Api("api.changeShield")]
    private static JsonObject ChangeShield(Call call)
    {
        // Only ever shorter, and only the caller's own: a longer shield is bought.
        Args.Require(call.Args.Text("uid") == call.Player.Id, "uid");
        call.Player.ShieldEndTime = Math.Min(call.Player.ShieldEndTime, call.Args.Long("timestamp", min: 0));
        return [];
    }

    [Api("api.speedup")]
    private static JsonObject BoostTraining(Call call)
    {
        var player = call.Player;
        var army = call.Args.Int("type", 1, 2) == 1;
        var queue = army ? player.Army.Troops : player.Army.Spells;
        if (queue.BoostEndTime > call.Now)
            throw new Refusal(BoostRunning, new() { ["end"] = queue.BoostEndTime, ["gem"] = player.Gem });
        player.SpendGems(
            new ActivityCalendar(call.Content).BoostPrice(call.Now, army ? Kinds.Barracks : Kinds.Temple, BoostGems),
            BoostTooDear
        );
        queue.BoostEndTime = call.Now + BoostSeconds;
        return new() { ["end"] = queue.BoostEndTime, ["gem"] = player.Gem };
    }

    /// <summary>Spends crystals. With "gem", the diamonds that the exchange asked buy what the store is short of.</summary>
    [Api("api.useScore")]
    private static JsonObject UseScore(Call call)
    {
        var player = call.Player;
        var amount = call.Args.Int("score", min: 0);
        var reply = new JsonObject();
        if (amount > player.EventScore && call.Args.OptionalInt("gem", min: 0) is { } offered)
        {
            var price = ExchangePrice.InGems(amount - player.EventScore);
            if (offered != price)
                throw new Refusal(VillageSync.Rejected);
            player.SpendGems(price, VillageSync.Rejected);
            (player.EventScore, reply["gem"]) = (amount, player.Gem);
        }
        if (amount > player.EventScore)
            throw new Refusal(VillageSync.Rejected);
        reply["score"] = player.EventScore -= amount;
        return reply;
    }
}
