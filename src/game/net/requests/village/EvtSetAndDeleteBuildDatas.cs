namespace Vantor.Net;

/// <summary>Saves the changed and deleted buildings at once, outside the periodic sync.</summary>
public sealed class EvtSetAndDeleteBuildDatas : WWWMessage
{
    /// <summary>Returns whether there is anything to save.</summary>
    public bool setData()
    {
        AddData(ApiKey, "api.setAndDeleteBuildDatas");
        AddData("uid", VZPlayerManager.Me.GUID);
        return WriteChanges(SendData);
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
