namespace Vantor.Data;

/// <summary>Turns a village layout from its stored forms into the live scene, and back.</summary>
[AutoRecycle]
public partial class VZDataManager : Component
{
    /// <summary>Where a building goes that has no valid position.</summary>
    public const int FallbackPosition = 90;

    const int GridCells = 44 * 44;
    const QVObjectID FirstDecoration = (QVObjectID)501;
    const QVObjectID LastDecoration = (QVObjectID)571;

    /// <summary>The home village's records. They survive battles and visits.</summary>
    public readonly List<BuildingData> mBuildingData = [];

    /// <summary>The records last loaded for creation, or last collected for sending.</summary>
    readonly List<ObjectData> mUpdateBuildingData = [];

    public static VZDataManager instance { get; private set; } = null!;

    public List<ObjectData> UpdateBuildingData => mUpdateBuildingData;

    static VZSceneManager ActiveScene => VZSceneManager.Active!;

    static void Clear() => instance = null!;

    protected override void Wake()
    {
        if (!instance.Alive())
            instance = this;
    }

    public static void AddBuilding(BuildingData record) => instance.mBuildingData.Add(record);

    public static void RemoveBuilding(BuildingData record) => instance.mBuildingData.Remove(record);

    public bool FindInBuldingData(int uid) => mBuildingData.Exists(record => record.uniqueID == uid);

    public void CopyAllBuildingData(List<BuildingData> list) =>
        list.AddRange(mBuildingData.Select(record => (BuildingData)record.Clone()));

    /// <summary>Creates a layout table's buildings in the active scene. False when it holds a kind that no table defines.</summary>
    public bool LoadFromString(JsonObject? table)
    {
        if (table?.GetList("map") is not { } map)
        {
            ActiveScene.OnCreate(new List<ObjectData>());
            return true;
        }

        List<BuildingData> records = [.. Sorted(LayoutReader.Read(map))];
        mUpdateBuildingData.Clear();
        mUpdateBuildingData.AddRange(records);
        if (ActiveScene is VZBuildSceneManager)
            SetHomeRecords(records);
        else if (ActiveScene is VZBattleSceneManager)
        {
            CheckAllBuildingPosition(mUpdateBuildingData);
            Vantor.Battle.VillageAtRaid.Finish(mUpdateBuildingData, QVGlobal.ServerTimeStamp);
        }

        try
        {
            CreateObjects();
            return true;
        }
        catch (ObjectNotDefinedException)
        {
            return false;
        }
    }

    /// <summary>The "map" table of the changed buildings, or of all; null when there is nothing to send.</summary>
    public JsonObject? SaveToString(bool needAllUpdate, bool isPlayer)
    {
        mUpdateBuildingData.Clear();
        var scene = isPlayer ? QVCamera.instance.buildSceneManager : ActiveScene;
        foreach (var building in scene.GetBuildingList().Cast<QVBuilding>())
        {
            if (building.ReportedDeleted)
                continue;
            if (!needAllUpdate)
            {
                if (!building.Dirty)
                    continue;
                building.Dirty = false;
            }
            mUpdateBuildingData.Add(building.BuildingData);
        }
        return mUpdateBuildingData.Count == 0 ? null : MapTable();
    }

    /// <summary>Hands a saved layout to the layout editor.</summary>
    public void InitEditBuildData(JsonObject? table)
    {
        if (ActiveScene is not VZEditSceneManager editor)
            return;
        var placed = new Dictionary<int, BuildingData>();
        foreach (var record in LayoutReader.Read(table?.GetList("map") ?? []))
        {
            if (record.leftTopPos != LayoutReader.NotPlaced)
                placed[record.uniqueID] = record;
        }
        editor.InitBuildingData(placed, mBuildingData, SortBuilding);
    }

    public JsonList SerializeBuildData(IEnumerable<ObjectData> list)
    {
        var entries = new JsonList();
        foreach (var record in list)
        {
            var entry = new JsonObject();
            record.ToJson(entry);
            entries.Add(entry);
        }
        return entries;
    }

    /// <summary>Drops the buildings of a battle map that lie off the grid. The town centre is always kept.</summary>
    public static void CheckAllBuildingPosition(List<ObjectData> list)
    {
        bool keepAll = GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.KeepErrorPos);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if ((uint)list[i].leftTopPos < GridCells)
                continue;
            if (keepAll || list[i].objectID == QVObjectID.BID_TownCenter)
                list[i].leftTopPos = FallbackPosition;
            else
                list.RemoveAt(i);
        }
    }

    /// <summary>The order of creation: huts and the shrine come last, because they refer to other buildings.</summary>
    public static int SortBuilding(ObjectData a, ObjectData b) => SortKey(a).CompareTo(SortKey(b));

    static (int, QVObjectID, int) SortKey(ObjectData record)
    {
        int rank = record.objectID switch
        {
            QVObjectID.BID_TownCenter => 0,
            QVObjectID.BID_MilitaryCamp => 1,
            >= FirstDecoration and <= LastDecoration => 2,
            QVObjectID.BID_Hut => 4,
            QVObjectID.BID_Shrine => 5,
            _ => 3,
        };
        return (rank, record.objectID, record.leftTopPos);
    }

    // Stable, so that records which tie are created in the same order in a battle and in its replay.
    static T[] Sorted<T>(IEnumerable<T> records)
        where T : ObjectData => [.. records.OrderBy(SortKey)];

    void SetHomeRecords(List<BuildingData> records)
    {
        mBuildingData.Clear();
        mBuildingData.AddRange(records);
        foreach (var record in records.Where(record => record.leftTopPos == LayoutReader.NotPlaced))
            record.leftTopPos = FallbackPosition;
    }

    JsonObject MapTable() => new() { ["map"] = SerializeBuildData(mUpdateBuildingData) };

    void CreateObjects()
    {
        ActiveScene.OnCreate(mUpdateBuildingData);
        ActiveScene.LateOnCreate();
    }
}
