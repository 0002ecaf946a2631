using static Vantor.Scene.QVObjectID;

namespace Vantor.Village;

/// <summary>
/// The layout editor's map. It works on copies of the village's records, each of which is either placed or in the tray,
/// so nothing is paid and the village does not change. A new one serves each visit to the editor.
/// </summary>
public sealed class VZEditSceneManager : ArrangingSceneManager
{
    /// <summary>The tray.</summary>
    public readonly List<BuildingData> mEditUnBuildingData = [];

    /// <summary>The records on the map.</summary>
    public readonly List<BuildingData> mEditBuildingData = [];

    private static FormEditModeUI Tray => VZGameManager.instance.formEditUI;

    /// <summary>Everything whose place is confirmed.</summary>
    private List<QVBuilding> Standing => [.. GetBuildingList().Union(mDictRallyPoint).OfType<QVBuilding>()];

    /// <param name="inputData">The layout, by uid.</param>
    /// <param name="buildingData">Every record of the village; those that the layout lacks go to the tray.</param>
    /// <param name="sortMethod">The order of creation.</param>
    public void InitBuildingData(
        Dictionary<int, BuildingData> inputData,
        List<BuildingData> buildingData,
        Comparison<ObjectData> sortMethod
    )
    {
        mEditBuildingData.Clear();
        mEditBuildingData.AddRange(inputData.Values);
        CreatePlaced(sortMethod);
        mEditUnBuildingData.Clear();
        mEditUnBuildingData.AddRange(
            from record in buildingData
            where !inputData.ContainsKey(record.uniqueID) && !record.objectID.IsNatural()
            select (BuildingData)record.Clone()
        );
        Tray.Init(isReset: false);
    }

    // The clouds stay until the layout has arrived and is on the map.
    public override void Enter()
    {
        base.Enter();
        root.SetActive(true);
    }

    public override void Exit()
    {
        ResetAllBuildingInFormEdit();
        mEditBuildingData.Clear();
        mEditUnBuildingData.Clear();
        VZBuildingAreaManager.instance.Clear();
        base.Exit();
        Remove();
    }

    public override void UpdateBuildingOperate() { }

    /// <summary>Places the building that was taken from the tray.</summary>
    public void Build()
    {
        if (!createBuildingFromUI || SelectedBuilding is not { } building || IsBlocked(building))
            return;
        if ((GetEditUnBuildData(building.objectID, building.level) ?? NewPostFor(building)) is not { } record)
            return;
        building.ConfirmEditBuild(record);
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, building);
        // Unless the next of its kind is already in hand.
        if (!createBuildingFromUI)
            UnSelect();
    }

    public BuildingData? GetEditUnBuildData(QVObjectID id, int level) =>
        mEditUnBuildingData.Find(record => record.objectID == id && record.level == level);

    public void AddEditBuildData(int uniqueID)
    {
        if (mEditUnBuildingData.Find(record => record.uniqueID == uniqueID) is { } placed)
            Transfer(placed, mEditUnBuildingData, mEditBuildingData);
    }

    public void RemoveEditBuildData(BuildingData record) => Transfer(record, mEditBuildingData, mEditUnBuildingData);

    /// <summary>Puts the selected building into the tray.</summary>
    public void RemoveBuilding()
    {
        RemoveBuildingBase(SelectedBuilding);
        Selected = null;
    }

    public void RemoveBuildingBase(QVBuilding? building)
    {
        if (!building.Alive())
            return;
        RemoveEditBuildData(building.BuildingData);
        FormEditCard? card = Tray.AddUiItem(building.objectID, building.level);
        if (building is RallyPoint post)
        {
            card?.heroID = post.heroID;
            mPlayerData.heroDict.GetValueOrDefault(post.heroID)?.defenceEditPos = LayoutReader.NotPlaced;
        }
        TakeOff(building);
        (building as Wall)?.UpdateCurAndOldWallDirect();
    }

    /// <summary>Sends whatever lies on another building or an obstacle to the tray.</summary>
    public void RemoveOverlapped()
    {
        ClearSelect();
        foreach (QVBuilding building in Standing)
        {
            if (building.objectID.IsNatural())
            {
                while (Map.FindOccupancyForEdit(building.BuildingRect, building.uID) is { } over and not QVNatural)
                    RemoveBuildingBase(over);
            }
            else if (building.Alive() && Map.IsOccupancyForEdit(building.BuildingRect, building.uID))
            {
                RemoveBuildingBase(building);
            }
        }

        // What lay underneath takes its cells back.
        foreach (QVBuilding building in Standing)
            Map.UpdateGraph(building, building.BuildingRect, true);
    }

    /// <summary>Replaces the layout by the live village.</summary>
    public void CopyAllToEditBuildData()
    {
        mEditBuildingData.Clear();
        mEditUnBuildingData.Clear();
        VZDataManager.instance.CopyAllBuildingData(mEditBuildingData);
        Clear();
        CreatePlaced(VZDataManager.SortBuilding);
    }

    /// <summary>Moves every record but the obstacles' to the tray. Posts are made afresh from their heroes.</summary>
    public void RemoveAllFromMap()
    {
        mEditUnBuildingData.AddRange(mEditBuildingData.Where(record => !record.objectID.IsNatural()));
        mEditBuildingData.RemoveAll(record => !record.objectID.IsNatural());
        mEditUnBuildingData.RemoveAll(record => record.objectID == BID_RallyPoint);
    }

    public void ResetAllBuildingInFormEdit() => TakeOffAll(keepObstacles: false);

    public void ResetAllBuildingInFormEditWithoutNature() => TakeOffAll(keepObstacles: true);

    /// <summary>Lets go of whatever is in hand or selected.</summary>
    public void ClearSelect()
    {
        CancelBuild();
        RevertBuilding();
    }

    protected override bool CanDrop(QVBuilding building) => true;

    // A building moved is a layout changed, so leaving unsaved asks first.
    protected override void OnMoved() => Tray.isDirty = true;

    private static void Transfer(BuildingData record, List<BuildingData> from, List<BuildingData> to)
    {
        from.RemoveAll(other => other.uniqueID == record.uniqueID);
        if (!to.Exists(other => other.uniqueID == record.uniqueID))
            to.Add(record);
    }

    private void CreatePlaced(Comparison<ObjectData> order)
    {
        mEditBuildingData.StableSort((a, b) => order(a, b));
        OnCreate(mEditBuildingData);
        LateOnCreate();
    }

    /// <summary>A hero's post has no record in the village.</summary>
    private BuildingData? NewPostFor(QVBuilding building) =>
        building is RallyPoint ? RallyPoint.NewRecord(uid: RALLY_POINT_UID_MIN + ++refUID_Building) : null;

    private void TakeOffAll(bool keepObstacles)
    {
        ClearSelect();
        foreach (QVBuilding building in Standing.Where(building => !keepObstacles || !building.objectID.IsNatural()))
            TakeOff(building);
    }

    private static void TakeOff(QVBuilding building)
    {
        // Cell by cell, because another building may lie over part of it.
        foreach (MapPos cell in building.OldBuildingRect)
            if (Map.BuildingAt(cell) == building)
                Map.UpdateGraph(building, new MapRect(cell, 1, 1), false);
        building.Clear();
        building.CancelBuild();
    }
}
