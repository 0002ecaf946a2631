namespace Vantor.Server;

/// <summary>Charges the crystals for the spells that a sync queues, and refunds what was paid for those it cancels.</summary>
internal static class SpellCosts
{
    private const int FirstSpellKind = 801;

    /// <summary>What one spell costs this player; 0 when it is paid in something that the client counts.</summary>
    private static int Of(Call call, int trainingId)
    {
        var index = trainingId - Kinds.FirstSpell;
        var spell = call.Content.Member("TemplePreData", "magicID", FirstSpellKind + index)!;
        var levels = spell["upgradeData"]!.AsArray();
        var level = Math.Clamp(call.Player.SpellLevels.ElementAtOrDefault(index), 1, levels.Count);
        if ((int?)spell["trainingResource"] != Kinds.CrystalResource)
            return 0;
        // The client shows and takes the sale price, so the ledger must charge the same.
        var listed = (int)levels[level - 1]!["trainingCost"]!;
        return new ActivityCalendar(call.Content).TrainingPrice(call.Now, FirstSpellKind + index, listed);
    }

    /// <summary>Applies the "tr" list of a sync and settles its crystals, in 64 bits so that no total wraps. The units
    /// that finish count for the training tasks.</summary>
    public static void Settle(Call call, JsonArray changes, JsonObject reply)
    {
        var cost = call.Player.Army.Apply(
            changes,
            id => Of(call, id),
            (id, count) => TaskCounts.Trained(call, id, count)
        );
        if (cost == 0)
            return;
        var left = call.Player.EventScore - cost;
        if (left is < 0 or > int.MaxValue)
            throw new Refusal(VillageSync.Rejected);
        reply["tr"] = new JsonObject { ["event_score"] = call.Player.EventScore = (int)left };
    }
}
