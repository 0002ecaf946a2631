/*
 * Uses counts from several stacks in a single request. Distribute turns an item code and a wanted
 * count into pairs of guid and count, and SetStacks writes these as two lists into SendData. On
 * the reply, decode lets Apply update the bag, the tasks and the times, or choose a refusal text,
 * before it calls Answered. The iron bag callback is separate from Answered and runs only after a
 * success.
 */
using static Vantor.Items.EvtInvUseItem;

namespace Vantor.Items;

/// <summary>Uses pieces of several stacks at once.</summary>
public sealed class EvtInvUseItems() : ItemUseRequest("item.useItems")
{
    private Action? mOpenIronBagCallBack;

    /// <summary>Spreads a count over the loose stacks of a code, in bag order, as far as they reach.</summary>
    public static IEnumerable<(string Guid, int Count)> Distribute(string code, int wanted)
    {
        // With stacks of 5 and 8, a wanted 7 yields 5 and then 2, and the loop stops. A wanted 20
        // yields 5 and 8, so the total can fall short without any signal to the caller.
        foreach (Item stack in Bag.getSameItemsByCode(null, code, Item.InTheBag, level: 0))
        {
            yield return (stack.item_guid, Math.Min(stack.stack, wanted));
            if ((wanted -= stack.stack) <= 0)
                break;
        }
    }

    public void setTargetAndGuid(ToWhat type, UIItemRef selectItem, int num) =>
        SetStacks(type, [.. Distribute(selectItem.itRef.item_code, num)]);

    public void setTargetAndGuid(ToWhat type, int targetId, List<string> codes, List<int> counts)
    {
        SetTarget(targetId);
        // Codes and counts are paired by index, so counts must be at least as long as codes. A
        // code listed twice would draw on the same stacks twice.
        SetStacks(type, [.. codes.SelectMany((code, i) => Distribute(code, counts[i]))]);
    }

    /// <summary>False, leaving the request empty, when there is no bag to open.</summary>
    public bool OpenAllIronBag(Action? callback)
    {
        // int.MaxValue is more than the stacks hold, so each one is taken whole.
        List<(string, int)> stacks = [.. ItemCodes.IronBags.SelectMany(code => Distribute(code, int.MaxValue))];
        if (stacks.Count == 0)
            return false;
        mOpenIronBagCallBack = callback;
        SetStacks(ToWhat.Iron, stacks);
        return true;
    }

    public override void decode()
    {
        var reply = new ItemUseReply(ReplyCode);
        Apply(reply);
        Answered?.Invoke(reply);
    }

    private void Apply(ItemUseReply reply)
    {
        if (!reply.Ok)
        {
            // Only buildings and hero recovery have a text of their own here; other types pass
            // null.
            Refuse(
                reply,
                mType switch
                {
                    ToWhat.Building => BuildingRefusal(ReplyCode),
                    ToWhat.HeroRecover => L.MSG_HeroRecoverTips,
                    _ => null,
                }
            );
            return;
        }

        TakeLoot("gain_items", reply);
        foreach (Item used in ReplyItems("use_items"))
        {
            // The reply gives what is left in the stack, so the bag's old count must be read
            // before changedItemFromNew replaces it: 10 held and 7 left means 3 opened. A
            // difference of 0 or less does not count for the task.
            if (used.ItCf is GiftConfig && Bag.GetItemStack(used) - used.stack is > 0 and int opened)
                EmpireTaskExtraData.UpdateTask(OpenGiftTask, opened);
            Bag.changedItemFromNew(used);
        }
        reply.BagChanged = true;
        // The time is touched only if the reply carries it, so a missing field is not taken for a
        // zero.
        if (RecvData.Has("end_time"))
            SetEndTime(RecvData.GetInt("end_time"), reply);
        if (RecvData.Has("recover_time"))
            SetRecoverTime(RecvData.GetInt("recover_time"), reply);
        (Action? done, mOpenIronBagCallBack) = (mOpenIronBagCallBack, null);
        // The field is already cleared at this point, so a callback that starts another opening on
        // this request can store a new one without losing it.
        done?.Invoke();
    }

    private void SetStacks(ToWhat type, List<(string Guid, int Count)> stacks)
    {
        SetType(type);
        // The two lists run in parallel: the count at an index in "nums" belongs to the guid at
        // that index in "ids".
        SendData["ids"] = JsonList.From(stacks.Select(stack => stack.Guid));
        SendData["nums"] = JsonList.From(stacks.Select(stack => stack.Count));
    }
}
