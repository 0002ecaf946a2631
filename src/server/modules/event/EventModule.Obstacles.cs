namespace Vantor.Server;

public static partial class EventModule
{
    private const int DiamondLoot = 2;
    private const int CrystalLoot = 3;
    private const int LootFactor = 2;
    private const int NothingToClaim = -1;

    /// <summary>Pays an obstacle's diamonds or crystals, and removes it so that it pays once.</summary>
    [Api("event.natureremoved")]
    private static JsonObject RemoveObstacle(Call call)
    {
        var (player, id) = (call.Player, call.Args.Int("id"));
        var village = new Village(call.Db, player.Id);
        var kind = (int?)village.Find(id)?["build_type"] ?? throw new Refusal(NothingToClaim);
        var row = call
            .Content.Table("Natural")
            .AsObject()
            .Select(entry => entry.Value as JsonObject)
            .FirstOrDefault(entry => (int?)entry?["id"] == kind);
        var resource = (int?)row?["lootResource1"];
        if (resource is not (DiamondLoot or CrystalLoot))
            throw new Refusal(NothingToClaim);

        village.Remove(id);
        var loot = LootFactor * ((int?)row!["m_lootCount1"] ?? 0);
        return resource == DiamondLoot
            ? Reply.Of(new { gem = loot, end = player.Gem += loot })
            : Reply.Of(new { event_score = loot, end = player.EventScore += loot });
    }
}
