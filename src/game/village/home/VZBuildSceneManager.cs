using static Vantor.Scene.Resource;

namespace Vantor.Village;

/// <summary>
/// The player's own village. It is created once and only hidden while another mode runs, and whichever mode that is,
/// resources are tested and changed through it. This file holds its creation, entering and leaving.
/// </summary>
public sealed partial class VZBuildSceneManager : ArrangingSceneManager
{
    private const QVObjectID FirstLetter = (QVObjectID)560;
    private const QVObjectID LastLetter = (QVObjectID)566;

    /// <summary>The direction of the run of walls or traps being laid.</summary>
    public Direct mContinuousBuildDirect;

    /// <summary>The number of letter decorations that stand in the village.</summary>
    public int CachedLetterCount { get; set; }

    public static int MyTowncenterLevel => QVCamera.instance.OrNull()?.buildSceneManager?.townCenter?.level ?? 0;

    private static GemPromptBox Prompt => VZGameManager.instance.gemPrompUI;

    public override void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        RefuseImpossible(records);
        base.OnCreate(records);

        MePlayerData player = mPlayerData;
        player.InitLevel();
        player.UpdateLogoIcon();
        player.UpdateTourIcon();
        FitResourcesToStorages();
        UpdateWorkerNum();
        InitMilitaryCampHint();
        RespawnObstacles();
        CachedLetterCount = mDictDecoration.Count(obj => obj.objectID is >= FirstLetter and <= LastLetter);

        foreach (ArmyData stored in VZPlayerManager.instance.mArmyData.storageList.Values)
            for (int i = 0; i < stored.num; i++)
                CompleteTrainCreateArmy(stored.avatar_id);
        QVGameManager.instance.armyTrain.InitTrainingEffect();
        QVGameManager.instance.magicTrain.InitTrainingEffect();
    }

    public override void Enter()
    {
        base.Enter();
        root.SetActive(true);
        List<QVBuilding> buildings = [.. GetBuildingList().OfType<QVBuilding>()];

        // First, because a building may create others, such as rally points, as it is reset.
        refUID_Building = buildings.Select(building => building.uID).DefaultIfEmpty().Max();
        foreach (QVBuilding building in buildings)
            building.Reset();

        FillStorages();
        InitMilitaryCampHint();
        foreach (QVObject npc in mDictNpc)
            if (npc.objectID == QVObjectID.AID_Farmer)
                MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, npc);
        if (QVGameManager.instance.fromMode != GameMode.MODE_WAR)
            CloudFadeUI.instance.FadeOut();
        _ = new Quorvane.Replay.MsgGetFastLog(isInit: false, FastLog.Announce);
    }

    public override void Exit()
    {
        CancelBuild();
        RevertBuilding();
        // The shrine makes its heroes and their posts anew as it is reset on the way back.
        List<QVObject> remade = [.. mDictRallyPoint, .. shrine?.mPlayedHeroDict.Values ?? Enumerable.Empty<Hero>()];
        foreach (QVObject made in remade.Where(it => it.Alive()))
            DestroyObject(made);
        foreach (QVObject building in GetBuildingList())
            building.Clear();
        mDictArmy.Clear();
        mDictEnemyArmy.Clear();
        mDictRallyPoint.Clear();
        AStarPath.instance.Clear();
        Map.Clear();
        MessageRouter.instance.Clear();
        VZBuildingAreaManager.instance.Clear();
        root.SetActive(false);
        VZNaturalManager.instance.Clear();
    }

    public override void OnRealPress(Vector3 point)
    {
        base.OnRealPress(point);
        VZGameManager.instance.buildUI.CloseStretchButton();
    }

    public void ClearInEditMode() => Clear();

    public override void OnObjectNotDefined(ObjectNotDefinedException error)
    {
        error.ActOK = QVGlobal.instance.LogoutSuccessd;
        QVGlobal.instance.MessageNeedReset(error);
    }

    /// <summary>Ends the load before anything is made, so that no half-read village is ever synced over the stored one.</summary>
    private void RefuseImpossible(IReadOnlyList<ObjectData?> records)
    {
        if (records.FirstOrDefault(record => record != null && !IsPossible(record)) is not { } bad)
            return;
        var error = new ObjectNotDefinedException($"{bad.objectID}:{bad.level} at {bad.leftTopPos}");
        OnObjectNotDefined(error);
        throw error;
    }

    private static bool IsPossible(ObjectData record)
    {
        if (record.level < 0 || (uint)record.leftTopPos >= QVUtility.MapWidth * QVUtility.MapHeight)
            return false;
        QVObjectID kind = record.objectID;
        if (kind.IsNatural())
            return QVUtility.GetNaturalPreData().GetData(kind) is { } obstacle
                && Fits(record, obstacle.buildingWidth, obstacle.buildingHeight);
        BuildingBasePredefinedData? row = kind.IsDecoration()
            ? QVUtility.GetDecorationPreData().GetData(kind)
            : QVUtility.GetBuildingPredefinedData().GetData(kind);
        return row?.Levels.Length > record.level && Fits(record, row.buildingWidth, row.buildingHeight);
    }

    // A footprint that leaves the map would be kept out of the grid and then synced back as if it stood.
    private static bool Fits(ObjectData record, int width, int height) =>
        VZMapManager.instance.CheckMapBorder(
            new MapRect(QVUtility.OneDimenToTwoDimen(record.leftTopPos, ObjectType.OT_Building), width, height)
        );

    private void FitResourcesToStorages()
    {
        MePlayerData player = mPlayerData;
        player.InitGoldMax(GetResourceNumMax(RESOURCE_Gold));
        player.InitFoodMax(GetResourceNumMax(RESOURCE_Food));
        player.InitGold(Math.Clamp(player.GetGold(), 0, player.GetGoldMax()));
        player.InitFood(Math.Clamp(player.GetFood(), 0, player.GetFoodMax()));
        FillStorages();
    }

    private void FillStorages()
    {
        AssignResourceToStorages(RESOURCE_Gold, mPlayerData.GetGold());
        AssignResourceToStorages(RESOURCE_Food, mPlayerData.GetFood());
    }

    private void RespawnObstacles()
    {
        int before = mDictNatural.Count;
        VZNaturalManager.instance.RespawnNatural(before);

        // The server pays only for obstacles that it knows of.
        if (mDictNatural.Count > before)
            QVGameManager.ForceSync();
    }
}
