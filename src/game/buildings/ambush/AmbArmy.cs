namespace Vantor.Buildings;

/// <summary>Marks a troop that came out of an ambush, so that its death is counted against the collector that hid it.</summary>
public sealed class AmbArmy : Component
{
    public QVBuilding? mBuilding;

    public void StateDestroy()
    {
        if (mBuilding is not ResourceCollector { BuildingData: ResourceCollectorData record })
            return;
        record.ambushCount = Math.Max(0, record.ambushCount - 1);
        mBuilding.Dirty = true;
        Remove();
    }
}
