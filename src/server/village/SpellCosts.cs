namespace Vantor.Server;

/// <summary>Charges the crystals for the spells that a sync queues, and refunds those that it cancels.</summary>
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
        return (int?)spell["trainingResource"] == Kinds.CrystalResource ? (int)levels[level - 1]!["trainingCost"]! : 0;
    }

    /// <param name="ordered">Spells queued less spells cancelled, by their id in training lists.</param>
    public static void Settle(Call call, Dictionary<int, int> ordered, JsonObject reply)
    {
        if (ordered.Count == 0)
            return;
        var left = call.Player.EventScore - ordered.Sum(order => (long)order.Value * Of(call, order.Key));
        if (left < 0)
            throw new Refusal(VillageSync.Rejected);
        reply["tr"] = new JsonObject { ["event_score"] = call.Player.EventScore = (int)left };
    }
}
