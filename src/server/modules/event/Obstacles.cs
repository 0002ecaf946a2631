namespace Vantor.Server;

// Obstacles that pay diamonds or crystals when cleared.
public static class Obstacles
{
    private const int LootFactor = 2;
    private const int NothingToClaim = -1;

    /// <summary>
    /// Pays an obstacle's diamonds or crystals, and removes it so that it pays once. Its builders clear obstacles no
    /// faster than their clearing times allow, one at a time each.
    /// </summary>
    [Api("event.natureremoved")]
    private static JsonObject RemoveObstacle(Call call)
    {
        var (player, id) = (call.Player, call.Args.Int("id"));
        var village = new Village(call.Db, player.Id);
        var kind = (int?)village.Find(id)?["build_type"] ?? throw new Refusal(NothingToClaim);
        var row = call.Content.Member("Natural", "id", kind);
        var resource = (int?)row?["lootResource1"];
        if (resource is not (Kinds.DiamondResource or Kinds.CrystalResource))
            throw new Refusal(NothingToClaim);
        var builders = Math.Max(1, village.OfKind(Kinds.Hut).Count());
        var clearing = Work.TimeOf(row!, "clearTimeDay", "clearTimeHour", "clearTimeMinute", "clearTimeSecond");
        var ledger = call.Own<SyncLedger>();
        ledger.ClearedUntil = Math.Max(ledger.ClearedUntil, call.Now - Limits.ClockSlack) + clearing / builders;
        if (ledger.ClearedUntil > call.Now + Limits.ClockSlack)
            throw new Refusal(NothingToClaim);

        village.Remove(id);
        Deeds.Of(call.Db, player.Id).Tally.Obstacles++;
        var loot = LootFactor * ((int?)row!["m_lootCount1"] ?? 0);
        Experience.Earn(call.Db, player, Experience.OfObstacleLoot(loot));
        return resource == Kinds.DiamondResource
            ? Reply.Of(new { gem = loot, end = player.Gem += loot })
            : Reply.Of(new { event_score = loot, end = player.EventScore += loot });
    }
}
