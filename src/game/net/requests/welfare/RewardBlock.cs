namespace Vantor.Net;

/// <summary>The part of a reply that lists what was given: amounts, one new total under "end", and items.</summary>
public static class RewardBlock
{
    private const int RewardReason = 17;

    /// <summary>Takes the block into the purse and the bag, and returns what it gave for the pop-up.</summary>
    /// <param name="reply">The request whose reply holds the block: a diamond or crystal total is set right by what was spent behind it.</param>
    public static Gains Collect(JsonObject block, WWWMessage reply)
    {
        var (player, total) = (VZPlayerManager.Me, block.GetInt("end"));
        var gains = new Gains();
        if (Gives("gem", QVObjectID.GID_DIAMOND))
            player.InitGem(reply.GemTotal(total));
        if (Gives("event_score", QVObjectID.GID_RED))
            EmpireTaskExtraData.EventScore = reply.CrystalTotal(total);
        if (Gives("oil", QVObjectID.GID_FOOD))
            player.InitFood(total, RewardReason);
        if (Gives("gold", QVObjectID.GID_GOLD))
            player.InitGold(total, RewardReason);
        return gains.Take(VZItemDataManager.Instance.deserializeItems(block.GetList("items") ?? []));

        bool Gives(string key, QVObjectID gift)
        {
            if (!block.Has(key))
                return false;
            gains.Amounts.Add((gift, block.GetInt(key)));
            return true;
        }
    }
}
