namespace Vantor.Buildings;

// Placing and moving. The scene checks and charges; the building changes itself, its record and the grids.
public partial class QVBuilding
{
    /// <summary>
    /// Reported gone, though it may stand until the server agrees (one bought with diamonds): a save leaves it out, or
    /// the batch that deletes it would store it again.
    /// </summary>
    public bool ReportedDeleted { get; private set; }

    /// <summary>Makes <see cref="Build"/> look for free ground all round, so that the building shows clear of the art of its neighbours.</summary>
    public bool placeInOpen;

    /// <summary>Shows a building that is not placed yet, on the nearest free place.</summary>
    public virtual void Build(MapPos leftTop)
    {
        InitWithPredefinedData();
        operateState = OperateState.Moved;
        VZMapManager map = VZMapManager.instance;
        InitRect(placeInOpen ? map.FindOpenPos(leftTop, mWidth, mHeight) : map.FindEmptyPos(leftTop, mWidth, mHeight));
        StandOnFootprint(yMoveOffset);
        if (!InEditor)
            QVCamera.instance.OrNull()?.Reveal(Object.Position, TaskBubbleFace());
        Widget(ref mBuildOrNot).Init(mUIYOffset);
        AfterMove(VZMapManager.instance.IsOccupancy(BuildingRect));
        anim?.SetLevel(1);
        anim?.SetIdle();
        OperateBar.OnUnSelect();
        QVObjectUI.ShowHints(false);
    }

    // In the home village a new building shows beside the task bubble, not behind it.
    private static Extent TaskBubbleFace() =>
        InHome ? VZGameManager.instance.buildUI.taskPopup.ScreenFace() : Extent.Empty;

    public void AfterMove(bool isOccupancy)
    {
        ColourMovePlane(isOccupancy);
        _flicker?.HoldOver(isOccupancy);
        mBuildOrNot?.canBuild = !isOccupancy;
    }

    /// <summary>Fixes a new building and starts its construction.</summary>
    public virtual void ConfirmBuild()
    {
        ActiveScene.ConfirmCreateBuilding(this);
        mCurState = QVStateID.STATE_Upgrade;
        BuildingData record = QVUtility.GetBuildingData(objectID);
        (record.uniqueID, record.objectID, record.level) = (uID, objectID, level);
        (record.buildingState, record.updateEndTime) = (mCurState, ServerTime + upgradeTime);
        Settle(record);

        // A rally point is saved with its hero.
        if (objectID != QVObjectID.BID_RallyPoint && !VZDataManager.instance.FindInBuldingData(uID))
            VZDataManager.AddBuilding(record);
        VZGameManager.instance.buildUI.HintReLayout();
        UpdateYard();
    }

    public virtual void ConfirmBuildPost()
    {
        if (objectID == QVObjectID.BID_Wall || objectID.IsTrap())
            return;
        Select();
        RefreshOperateBar();
    }

    /// <summary>Places a building from the layout editor's tray.</summary>
    public virtual void ConfirmEditBuild(BuildingData inData)
    {
        uID = inData.uniqueID;
        ActiveScene.ConfirmEditCreateBuilding(this);
        SettleAs(inData);
        (ActiveScene as VZEditSceneManager)?.AddEditBuildData(uID);

        FormEditModeUI tray = VZGameManager.instance.formEditUI;
        tray.RemoveUiItem(objectID, level, (this as RallyPoint)?.heroID ?? QVObjectID.None);
        tray.ClearAllSelect();
        if (objectID != QVObjectID.BID_Wall)
            tray.SelectAnotherBuilding(objectID, level);
    }

    public virtual void ConfirmDefmodBuild(BuildingData inData)
    {
        ActiveScene.ConfirmCreateBuilding(this);
        SettleAs(inData);
    }

    public virtual void CancelBuild()
    {
        operateState = OperateState.Static;
        mBuildOrNot?.Clear();
        mFormEditCancel?.Clear();
        ActiveScene.DestroyObject(this);
        QVObjectUI.ShowHints(true);
    }

    /// <summary>One step of a drag. The grids stay as they are until the move is completed.</summary>
    public virtual void Move(MapPos delta)
    {
        operateState = OperateState.Moved;
        SetRects(BuildingRect.leftTop + delta);
        StandOnFootprint(yMoveOffset);
        QVObjectUI.ShowHints(false);
        OperateBar.showBuildingOperate = false;
    }

    /// <summary>Fills <paramref name="yard"/> with the walking cells of the placed plot outside <paramref name="kept"/>.</summary>
    protected void FillYard(List<MapPos> yard, MapRect kept)
    {
        const int Sub = QVUtility.SubTileCount;
        MapPos corner = OldBuildingRect.leftTop;
        yard.Clear();
        foreach (MapPos cell in new MapRect(Sub * corner.x, Sub * corner.y, Sub * mWidth, Sub * mHeight))
            if (!kept.Contain(cell))
                yard.Add(cell);
    }

    public virtual void CancelMove()
    {
        operateState = OperateState.Static;
        SetRects(OldBuildingRect.leftTop);
        StandOnFootprint(yStaticOffset);
        QVObjectUI.ShowHints(true);
        OperateBar.ResetBuildingOperate();
    }

    public virtual void CompleteMove()
    {
        if (operateState != OperateState.Moved)
            return;
        operateState = OperateState.SelectedAfterMoved;
        AStarPath.instance.UpdateGraph(OldColliderRect, objectID, false);
        AStarPath.instance.UpdateGraph(ColliderRect, objectID, true);
        RecordPlace();
        anim?.EffectPutDown(mWidth);
        foreach (QVObject obj in ActiveScene.npcDict)
            if (obj is NPC walker && walker.Object.ActiveInTree && walker.target == this)
                Redirect(walker);
        Regather();

        VZBuildingAreaManager.instance.UpdateGraphBuild();
        VZMusicManager.instance.PlaySE("13-BuildPutDown");
        QVObjectUI.ShowHints(true);
        OperateBar.showBuildingOperate = true;
    }

    protected static void RefreshOperateBar() => Home?.UpdateBuildingOperate();

    /// <summary>Has the next sync tell the server that the building is gone.</summary>
    protected void ReportDeleted()
    {
        if (!ReportedDeleted)
            Me.deleteBuildingList.Add(uID);
        ReportedDeleted = true;
    }

    /// <summary>Takes the building out of the village for good.</summary>
    protected void Demolish()
    {
        ReportDeleted();
        Clear();
        if (IsSelected)
        {
            ActiveScene.Selected = null;
            RefreshOperateBar();
        }
        // A drag has already freed the footprint, and another building may lie under this one.
        if (VZMapManager.instance.BuildingAt(OldBuildingRect.leftTop) == this)
            VZMapManager.instance.UpdateGraph(this, OldBuildingRect, false);
        AStarPath.instance.UpdateGraph(OldColliderRect, objectID, false);
        ActiveScene.DestroyObject(this);
        VZDataManager.RemoveBuilding(BuildingData);
    }

    private void SettleAs(BuildingData record)
    {
        (level, mCurState) = (record.level, record.buildingState);
        Settle(record);
        ShowRange();
        DisappearRange();
    }

    private void Settle(BuildingData record)
    {
        operateState = OperateState.Static;
        BuildingData = record;
        RecordPlace();
        Occupy(true);
        mBuildOrNot?.Clear();
        QVObjectUI.ShowHints(true);
        SetLevelUp();
        if (IsUpgrading)
            anim?.SetInUpdate();
        else
            anim?.SetIdle();
    }

    private void RecordPlace()
    {
        CommitRects();
        BuildingData.leftTopPos = BuildingRect.leftTop.ToIndex(ObjectType.OT_Building);
        mDirty = true;
    }

    /// <summary>A villager on its way here follows the building, or steps out from under it.</summary>
    private void Redirect(NPC walker)
    {
        bool walking = walker.mCurState == QVStateID.STATE_Move;
        if (ColliderRect.Contain(QVUtility.WorldPosToMapPos(walker.Position, ObjectType.OT_Avatar)))
        {
            walker.Position = QVUtility.MapPosToWorldPos(GetBuildPosition(walker.objectID), ObjectType.OT_Avatar);
            if (walking)
                walker.ArriveAtDestination();
        }
        else if (walking)
        {
            walker.TraceSeek();
        }
    }
}
