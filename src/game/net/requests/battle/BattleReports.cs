namespace Vantor.Net;

/// <summary>What the reports of all kinds of battle have in common.</summary>
public static class BattleReports
{
    /// <summary>None once the player has left the battle, or when it never showed.</summary>
    public static ResultUI? ResultWindow => ResultUI.instance.OrNull();

    /// <summary>Sends the player's own changes along, so that troops spent and loot won arrive with the result.</summary>
    public static void AddSync(JsonObject report)
    {
        JsonObject changes = [];
        if (EvtCmdCall.SetData(changes))
            report["cmd"] = changes;
    }

    /// <summary>Applies the answer to the sync, and resets the game if the report was refused.</summary>
    /// <param name="syncRefused">The one refusal that still carries an answer to the sync.</param>
    public static bool Read(int code, JsonObject reply, int syncRefused, string resetTag)
    {
        if ((code == 0 || code == syncRefused) && reply.GetObject("reason") is { } sync)
            EvtCmdCall.GetData(sync).Show();
        if (code < 0)
            QVGlobal.instance.MessageNeedReset(-code, resetTag);
        return code == 0;
    }

    /// <summary>Shows the items won and puts them into the bag. The server sends each with its whole new stack.</summary>
    public static void ReceiveItems(JsonObject reply)
    {
        VZItemDataManager bag = VZItemDataManager.Instance;
        if (bag.deserializeItems(reply["items"]) is not { Count: > 0 } items)
            return;
        ResultWindow?.ClearMutilRef();
        foreach (Item item in items)
            ResultWindow?.ResultCome(true, item, item.stack - (bag.getItemByGuid(item.item_guid)?.stack ?? 0));
        bag.RecieveRewardItem(items);
    }
}
