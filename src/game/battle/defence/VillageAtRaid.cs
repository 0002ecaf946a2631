namespace Vantor.Battle;

/// <summary>
/// A village as it stood when a raid fell on it. An upgrade that had ended by then was finished at its end, though its
/// owner's game, closed or not yet synced, had not said so: the building stood a level higher, and a mine or farm had
/// made since the end, or since a later emptying. One still running had made nothing. The server reads its records
/// alike, so that what the defence loses is what it takes.
/// </summary>
public static class VillageAtRaid
{
    /// <summary>Finishes the upgrades that had ended by the raid, so that the raid and its replay meet them finished.</summary>
    public static void Finish(IEnumerable<ObjectData> village, long time)
    {
        foreach (BuildingData building in village.OfType<BuildingData>())
            if (building.buildingState == QVStateID.STATE_Upgrade && building.updateEndTime <= time)
            {
                building.level++;
                if (building is ResourceCollectorData collector)
                    collector.lastClearTime = Math.Max(collector.lastClearTime, collector.updateEndTime);
                (building.buildingState, building.updateEndTime) = (QVStateID.STATE_Idle, 0);
            }
    }

    /// <summary>From when a stored collector had made at the level it stood at by the raid; null while it upgraded.</summary>
    public static int? MakingSince(JsonObject entry, long time)
    {
        int cleared = entry.GetInt("last_clear_time");
        if ((QVStateID)entry.GetInt("status") != QVStateID.STATE_Upgrade)
            return cleared;
        int end = entry.GetInt("update_end_time");
        return end <= time ? Math.Max(cleared, end) : null;
    }
}
