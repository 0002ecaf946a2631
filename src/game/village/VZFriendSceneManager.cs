/*
 * Fills a visited village from mOpponentData and limits what a press can do there. OnCreate
 * handles the records and then shares out the resources; AddFriendTroops needs the camps to exist,
 * so it comes after that. A press goes through the base's UnSelect and Select, which both call
 * UpdateBuildingOperate to refresh the buttons.
 */
using static Vantor.Village.BuildingOperate.Type;

namespace Vantor.Village;

/// <summary>A visit to another player's village. It lives as a village does, but the visitor can only look.</summary>
public sealed class VZFriendSceneManager : VZLowLimitSceneManager
{
    public override void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        base.OnCreate(records);
        // The storages come from the records, so gold and food can be shared out only after the
        // base call.
        AssignResourceToStorages(Resource.RESOURCE_Gold, mOpponentData.GetGold());
        AssignResourceToStorages(Resource.RESOURCE_Food, mOpponentData.GetFood());
    }

    /// <summary>Puts the friend's troops, in kind and count pairs, into his camps, dealt out evenly.</summary>
    public void AddFriendTroops(JsonList troops)
    {
        var camps = GetBuilding(QVObjectID.BID_MilitaryCamp).OfType<MilitaryCamp>().ToList();
        foreach (var (camp, id, num) in EvtGetAllBuildData.FriendMap.Spread(troops, camps.Count))
            camps[camp]
                .militaryList.Add(
                    new ArmyData
                    {
                        avatar_id = id,
                        level = mOpponentData.GetSoldierLevel(id),
                        num = num,
                    }
                );
        // Camps are reset once all the troops are dealt out, since one camp may receive several
        // entries.
        foreach (var camp in camps)
            camp.Reset();
    }

    /// <exception cref="ObjectNotDefinedException">The record's kind cannot be made.</exception>
    public override QVObject OnCreate(ObjectData data) =>
        base.OnCreate(data) ?? throw new ObjectNotDefinedException(data.objectID);

    public override void Exit()
    {
        // Clearing the selection also refreshes the buttons and closes an open speed-up window
        // before the scene is left.
        UnSelect();
        base.Exit();
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos)
    {
        if (obj == null)
            return;
        // This is compared before UnSelect clears Selected. Pressing the selected object again, or
        // the ground, therefore only deselects.
        bool again = obj == Selected;
        UnSelect();
        if (!again && !IsGround(obj))
            Select(obj);
    }

    public override void UpdateBuildingOperate()
    {
        QVBuilding? building = SelectedBuilding;
        // With nothing selected the building is null and operations stays 0. A castle at level 0
        // gets no info button, but can still show its guild.
        int operations = building is { level: > 0 } and not RallyPoint ? OPERATE_Info : 0;
        if (building is EmpireCastle && mOpponentData.UnionInfo.HasGuild)
            operations |= OPERATE_ViewEmpire;
        VZGameManager.instance.commomUI.OnSelect(operations, building);
    }

    public override void OnObjectNotDefined(ObjectNotDefinedException error)
    {
        error.ActOK = VZGameManager.instance.FriendToBuild;
        DialogUI.InitComplexR(error.DialogAction, L.WM_ONDE_Build, L.DC_ISEE, L.VC_CHK_NEW);
    }
}
