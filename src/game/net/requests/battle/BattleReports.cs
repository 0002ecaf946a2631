namespace Vantor.Net;

/// <summary>What the reports of all kinds of battle have in common.</summary>
public static class BattleReports
{
    /// <summary>Sends the player's own changes along, so that troops spent and loot won arrive with the result.</summary>
    public static void AddSync(WWWMessage report)
    {
        JsonObject changes = [];
        if (!EvtCmdCall.SetData(changes))
            return;
        report.SendData["cmd"] = changes;
        // The report was queued before it took these changes, and the totals that it is answered with include them.
        report.NoteQueued();
    }

    /// <summary>Applies the answer to the sync, and resets the game if the report was refused.</summary>
    /// <param name="syncRefused">The one refusal that still carries an answer to the sync.</param>
    /// <param name="carrier">The report, whose totals are set right by what was spent behind it, as a sync's are.</param>
    public static bool Read(int code, JsonObject reply, WWWMessage carrier, int syncRefused, string resetTag)
    {
        if (code == 0 || code == syncRefused)
            ApplySync(reply, carrier);
        if (code < 0)
            QVGlobal.instance.MessageNeedReset(-code, resetTag);
        return code == 0;
    }

    /// <summary>
    /// Applies the answer to the sync that went with a report; a refused one resets the game. A shield is bought only at
    /// home, whose own sync leaves before any battle, so a report's answer has no purchase to tell.
    /// </summary>
    public static void ApplySync(JsonObject reply, WWWMessage carrier)
    {
        if (reply.GetObject("reason") is { } sync && EvtCmdCall.GetData(sync, carrier) is { Refused: true } refused)
            QVGlobal.instance.MessageNeedReset(refused.ResetCode, refused.ResetText);
    }

    /// <summary>
    /// Puts the items won into the bag, and returns each with how many came: the server sends each with its whole new
    /// stack.
    /// </summary>
    public static List<(Item Item, int Gained)> ReceiveItems(JsonObject reply)
    {
        VZItemDataManager bag = VZItemDataManager.Instance;
        if (bag.deserializeItems(reply["items"]) is not { Count: > 0 } items)
            return [];
        List<(Item, int)> found =
        [
            .. items.Select(item => (item, item.stack - (bag.getItemByGuid(item.item_guid)?.stack ?? 0))),
        ];
        bag.RecieveRewardItem(items);
        return found;
    }
}
