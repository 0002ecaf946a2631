namespace Vantor.Battle;

/// <summary>
/// The mines and farms of a village as they stood when a raid fell while their owner was away. An upgrade that had
/// ended by then was finished at its end, though the closed game had not yet finished it: the collector stood a level
/// higher and had made since the end, or since a later emptying. One still running had made nothing. The server reads
/// its records alike, so that what the defence loses is what it takes.
/// </summary>
public static class CollectorsAtRaid
{
    /// <summary>Finishes the collectors' upgrades that had ended by the raid, so that the raid meets them finished.</summary>
    public static void Finish(IEnumerable<ObjectData> village, long time)
    {
        foreach (ResourceCollectorData collector in village.OfType<ResourceCollectorData>())
            if (collector.buildingState == QVStateID.STATE_Upgrade && collector.updateEndTime <= time)
            {
                collector.level++;
                collector.lastClearTime = Math.Max(collector.lastClearTime, collector.updateEndTime);
                (collector.buildingState, collector.updateEndTime) = (QVStateID.STATE_Idle, 0);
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
