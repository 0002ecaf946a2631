namespace Vantor.Buildings;

/// <summary>The housing space that all the ambushes of one battle share. The collectors that fall first use it up.</summary>
public sealed class AmbsysBattle(VZSceneManager sm)
{
    private AvatarPredefinedData? _apd;
    private int _space;

    public static int GetSpaceLimit() => 40;

    public static QVObjectID[] GetAmbushBuildings() => [QVObjectID.BID_GoldMine, QVObjectID.BID_Farm];

    /// <summary>The ambush space that a building adds at its present level.</summary>
    public static float VolumeOf(QVObject building) =>
        (
            QVUtility.GetBuildingPredefinedData().GetUpgradeData(building.objectID, building.level)
            as CollectorUpgradePredefinedData
        )?.m_AmbVol
        ?? 0;

    /// <summary>The uncapped space of some buildings.</summary>
    public static int SpaceOf(IEnumerable<QVObject> buildings) => (int)buildings.Sum(VolumeOf);

    public static int GetTotalSpace(VZSceneManager sm, List<QVObject>? ambuildings) =>
        Math.Min(SpaceOf(ambuildings ?? sm.GetQVObjects(GetAmbushBuildings())), GetSpaceLimit());

    /// <summary>Only the first call counts.</summary>
    public void Init()
    {
        if (_apd != null)
            return;
        _apd = QVUtility.GetAvatarPredefinedData();
        _space = GetTotalSpace(sm, null);
    }

    /// <summary>How many of the troops come out now; their space is taken.</summary>
    public int GetSpawnCount(QVObjectID id, int count)
    {
        Init();
        if (!Ambsys.IsValidAmbushType(id) || count <= 0)
            return 0;
        int each = _apd!.GetData(id).housingSpace;
        count = Math.Min(count, _space / each);
        _space -= count * each;
        return count;
    }
}
