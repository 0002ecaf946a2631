/*
 * Applies a successful reply to the bag, the player and the tasks, and fills an ItemUseReply with
 * what the screen still has to show or credit. OnUsed finds the item, then works in three layers:
 * benefits from the item's config, special handling by item code, and last the key and value pairs
 * the server lists under "effect". It relies on the cell, guid, type and target that the setters
 * stored before sending. The "effect" field changes shape with the item: a number, a list of
 * items, or a list of objects.
 */
namespace Vantor.Items;

// What a successful use changes.
public sealed partial class EvtInvUseItem
{
    private const int FeedHeroTask = 6292224;

    /// <summary>An id, a question and at least one answer.</summary>
    private const int ShortestRiddle = 3;

    private void OnUsed(ItemUseReply reply)
    {
        // The selected cell's item comes first; the guid covers requests made without a cell. When
        // neither finds an item, nothing local changes, though decode still calls Answered.
        if ((mSelectItem.OrNull()?.itRef ?? Bag.getItemByGuid(mItemGuid)) is not { } held)
        {
            QVGlobal.instance.MessageNeedReset(L.WM_ITEMIDLOST);
            return;
        }
        Bag.usedItem(held);
        // The cell moves over to the reply, so this request no longer holds it when Answered runs.
        reply.Used = mSelectItem;
        mSelectItem = null;

        // A null here skips the config and code steps only; the effect list below is still
        // applied.
        if (ApplyUsedItem() is { } used)
        {
            if (used.ItCf is ConsumableConfig config)
                ApplyBenefits(config, reply);
            ApplyCode(used.item_code, reply);
            // A bugle ends here, so its effect list is not read and mCustomData is kept.
            if (used.item_code == ItemCodes.Bugle)
                return;
            mCustomData = null;
        }
        // A number or a missing value under "effect" becomes an empty list, and entries that are
        // not objects are skipped.
        foreach (JsonObject effect in (RecvData["effect"] as JsonList ?? []).OfType<JsonObject>())
            ApplyEffect(effect["key"] as string, effect.GetInt("val"), reply);
    }

    private void ApplyBenefits(ConsumableConfig config, ItemUseReply reply)
    {
        foreach (BenefitConfig benefit in config.effects)
        {
            if (benefit.att == EConfig.Attrs.solider)
            {
                int score = CrystalTotal(RecvData.GetInt("effect"));
                // The reply holds the new total, so the gain must be worked out before EventScore
                // is overwritten: 120 before and 150 now shows 30.
                reply.Tip(ItemTipTone.Success, string.Format(L.MSG_GetRedTips, score - EmpireTaskExtraData.EventScore));
                EmpireTaskExtraData.EventScore = score;
            }
            else if (benefit.att == EConfig.Attrs.exp)
            {
                // The loop ends at the first exp benefit, so the feeding task and OnEatHero run at
                // most once per use, and benefits listed after it are not visited.
                EmpireTaskExtraData.UpdateTask(FeedHeroTask, (int)benefit.val);
                RuntimeTask.OnEatHero();
                break;
            }
        }
        Feed(config, reply);
        if (config is not SkillConfig)
            return;
        // The first use of a skill item starts its record, as the server does.
        List<SkillAvaterExpData> skills = VZPlayerManager.Me.mSkillAvaterData.mSkillAvaterList;
        if (skills.Find(skill => skill.itemCode == config.item_code) is { } known)
            known.exp++;
        else
            skills.Add(new SkillAvaterExpData { itemCode = config.item_code, exp = 1 });
    }

    private void Feed(ConsumableConfig config, ItemUseReply reply)
    {
        // Adds up every exp benefit and casts the sum once. The amount is only noted in the reply,
        // for a hero target and a sum above 0; no hero record changes here.
        int exp = (int)config.effects.Where(effect => effect.att == EConfig.Attrs.exp).Sum(effect => effect.val);
        if (mType == ToWhat.Hero && exp > 0)
            reply.Feed = ((QVObjectID)mTargetID, exp);
    }

    private void ApplyCode(string code, ItemUseReply reply)
    {
        switch (code)
        {
            case ItemCodes.Bugle:
                mCustomData?.OnItemUsed(RecvData);
                VZPlayerManager.Me.AddExp(GameSettingAssets.Instance.ExpGet);
                break;
            case ItemCodes.RenameCard:
                mCustomData?.OnItemUsed(RecvData);
                break;
            // IronBags is a collection, not a constant, so it needs a guard instead of a plain
            // case label.
            case var _ when ItemCodes.IronBags.Contains(code):
                ReplyItems("effect").ForEach(Bag.setRecvItem);
                reply.BagChanged = true;
                break;
            // A list of three or more entries is a riddle; with two entries or no list, control
            // falls to the plain Lantern case below and its failure tip.
            case ItemCodes.Lantern when RecvData.GetList("puzzle") is { Count: >= ShortestRiddle } riddle:
                reply.Riddle = (riddle, RecvData.GetInt("puzzle_remain"));
                break;
            case ItemCodes.Lantern:
                reply.Tip(ItemTipTone.Failure, L.IET_LanternOpenFail);
                break;
            case ItemCodes.Marquee:
                reply.AskMarquee = true;
                break;
            // An empty list matches no case, so nothing is shown. With entries, the success tip
            // appears even if the first is not an object, but the war battle is then not told.
            case ItemCodes.WarRecovery when RecvData["effect"] is JsonList { Count: > 0 } effect:
                if (effect.GetObject(0) is { } healed)
                    ForceWarBattle.OnWarHealed(healed.GetLong("val"), healed.GetLong("t"));
                reply.Tip(ItemTipTone.Success, L.ITEM_WarBloodSuccess);
                break;
        }
    }

    private void ApplyEffect(string? key, int value, ItemUseReply reply)
    {
        // A missing, non-string or unknown key matches no case and is ignored.
        switch (key)
        {
            case "oil":
                Gain(Resource.RESOURCE_Food, L.RT_FOOD, value, reply);
                break;
            case "gold":
                Gain(Resource.RESOURCE_Gold, L.RT_GOLD, value, reply);
                break;
            case "end_time":
                SetEndTime(value, reply);
                break;
            case "recover_time":
                SetRecoverTime(value, reply);
                break;
        }
    }

    private static void Gain(Resource resource, string name, int amount, ItemUseReply reply)
    {
        // Only records the gain: the tip and the amount travel in the reply, and no store is
        // credited here.
        reply.Tip(ItemTipTone.Success, string.Format(L.ITEM_BoxGetItemSuccess, amount, name));
        reply.Stores.Add((resource, amount));
    }
}
