namespace Vantor.Net;

/// <summary>Saves the changed and deleted buildings at once, outside the periodic sync.</summary>
public sealed class EvtSetAndDeleteBuildDatas : WWWMessage
{
    /// <summary>Returns whether there is anything to save.</summary>
    public bool setData()
    {
        AddData(ApiKey, "api.setAndDeleteBuildDatas");
        AddData("uid", VZPlayerManager.Me.GUID);
        bool changed = WriteChanges(SendData);
        // Obstacles that grew are new buildings, which the server takes only with the time they grew to.
        var player = VZPlayerManager.Me;
        if (changed && player.NeedUpdateNatureUpdateTime)
        {
            player.NeedUpdateNatureUpdateTime = false;
            SendData["obstacle_update_ts"] = (long)player.NatureUpdateTime;
        }
        return changed;
    }

    /// <summary>A refused save leaves the server without what the village shows, so the village reloads.</summary>
    public override void decode()
    {
        if (GetInteger("code") == -1)
            QVGlobal.instance.MessageNeedReset(EvtCmdCall.RejectedReset, $"{EvtCmdCall.RejectedReset}");
    }

    internal static bool WriteChanges(JsonObject table)
    {
        var keysBefore = table.Count;
        var deleted = VZPlayerManager.Me.deleteBuildingList;
        if (deleted.Count > 0)
            table["build_ids"] = JsonList.From(deleted);
        deleted.Clear();
        if (VZDataManager.instance.SaveToString(needAllUpdate: false, isPlayer: true) is { } changed)
            table["build_list"] = changed["map"];
        return table.Count > keysBefore;
    }
}
