namespace Vantor.Net;

/// <summary>The part of a reply that lists what was given: amounts, one new total under "end", and items.</summary>
public static class RewardBlock
{
    private const int RewardReason = 17;

    /// <param name="reply">The request whose reply holds the block: a diamond total leaves out what syncs behind it spent.</param>
    public static void Collect(JsonObject block, WWWMessage reply)
    {
        var (player, total) = (VZPlayerManager.Me, block.GetInt("end"));
        var rewards = new PopupItemsData();
        if (Gives("gem", QVObjectID.GID_DIAMOND))
            player.InitGem(reply.GemTotal(total));
        if (Gives("event_score", QVObjectID.GID_RED))
            EmpireTaskExtraData.EventScore = total;
        if (Gives("oil", QVObjectID.GID_FOOD))
            player.InitFood(total, RewardReason);
        if (Gives("gold", QVObjectID.GID_GOLD))
            player.InitGold(total, RewardReason);
        rewards.Items = VZItemDataManager.Instance.deserializeItems(block.GetList("items") ?? []);

        // The popup shows the gain over what the bag holds, so it goes first.
        QVGlobal.instance.popupItems.pushCombineGifts(rewards, L.DAILY_MailGet, PopupItems.UsualSeconds);
        rewards.Items.ForEach(VZItemDataManager.Instance.setRecvItem);

        bool Gives(string key, QVObjectID gift)
        {
            if (!block.Has(key))
                return false;
            rewards.GiftId.Add(gift);
            rewards.GiftCount.Add(block.GetInt(key));
            return true;
        }
    }
}
