namespace Vantor.Scene;

/// <summary>
/// The base of every scene manager. It owns the scene's map objects and logic units, defines the
/// tick that advances them, and receives the camera's touches. Several exist; one is active.
/// </summary>
[AutoRecycle(nameof(ClearStaticFields))]
public abstract partial class VZSceneManager : Component
{
    public const int FARMER_COUNT = 6;

    /// <summary>The parent of every object that the scene creates.</summary>
    public SceneObject root = null!;

    /// <summary>The building cell under the latest press.</summary>
    protected MapPos mOrginalSelectPos;

    /// <summary>The scene manager that serves the current game mode.</summary>
    public static VZSceneManager? Active { get; set; }

    /// <summary>The selected building, or the one being placed.</summary>
    public SceneObject? Selected { get; set; }

    /// <summary>True from the creation of a building chosen on a screen until its place is confirmed.</summary>
    public bool createBuildingFromUI { get; protected set; }

    /// <summary>Asked by a building that is loaded on top of another.</summary>
    public virtual bool ShouldRemoveOverlapped =>
        !GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.KeepErrorPos);

    protected static MePlayerData mPlayerData => VZPlayerManager.instance.Player;

    protected static PlayerData mOpponentData => VZPlayerManager.instance.Opponent;

    public static void ClearStaticFields() => Active = null;

    public virtual void Enter()
    {
        refUID_Building = 0;
        QVCamera.instance.OrNull()?.Reset();
        RandomManager.instance?.Reset();
    }

    public virtual void Exit()
    {
        Clear();
        refUID_Avatar = AVATAR_UID_MIN;
    }

    /// <summary>Starts a map whose objects have all been created.</summary>
    public virtual void LateOnCreate()
    {
        CreateFarmer();
        foreach (QVObject building in GetBuildingList())
            MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, building);
        CloudFadeUI.instance.OrNull()?.FadeOut();
    }

    /// <summary>Destroys every object of the scene and empties the grids and queues.</summary>
    public void Clear()
    {
        foreach (
            ObjectTable table in (ReadOnlySpan<ObjectTable>)
                [.. BattleTables, mDictArmy, mDictEnemyArmy, mDictNpc, .. UnBattleTables]
        )
        {
            foreach (QVObject obj in table)
                if (obj.Alive())
                    obj.Object.Destroy();
            table.Clear();
        }
        ClearLogicUnits();
        (mTownCenter, mEmpireCastle, mShrine) = (null, null, null);
        AStarPath.instance.Clear();
        VZMapManager.instance.Clear();
        MessageRouter.instance.Clear();
        SharedMaterialManager.ClearSharedMaterials();
    }

    /// <summary>Gives the object the state machine that its kind has in this scene.</summary>
    public abstract void AttachStateMachine(QVObject obj);

    /// <summary>A press has started on the map.</summary>
    public virtual void OnRealPress(Vector3 point) =>
        mOrginalSelectPos = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building);

    /// <summary>A press has ended without a drag.</summary>
    public abstract void OnPress(SceneObject? obj, Vector3 hitPos);

    /// <summary>Called every frame while a press is held still.</summary>
    public virtual void OnContinuePress(SceneObject? obj, Vector3 hitPos) { }

    /// <summary>Called every frame of a drag; true takes the drag away from the camera.</summary>
    public virtual bool OnDrag(SceneObject? obj, Vector3 hitPos) => false;

    /// <summary>A drag has ended.</summary>
    public virtual void OnRelease() { }

    /// <summary>Creates troops called in by a skill or an ambush, one for each slot of the array.</summary>
    public virtual void OnSupportCall(QVObjectID id, int level, bool friend, QVObject refTarget, QVObject?[] slots) { }

    /// <summary>A troop has been hurt, so the healers of its side should look again.</summary>
    public virtual void TellFlamenReseek(Army army) { }

    public virtual void FindOpponent() { }

    public virtual void OnObjectNotDefined(ObjectNotDefinedException error) { }

    /// <summary>The effect of an arena item has ended.</summary>
    public virtual void UseItemComplete() { }

    protected virtual void CreateFarmer()
    {
        if (Active is VZPVPSceneManager or VZEditSceneManager)
            return;
        for (int i = 0; i < FARMER_COUNT && GetFarmerTarget() is QVBuilding home; i++)
        {
            MapPos door = home.GetBuildPosition(QVObjectID.AID_Farmer);
            if (OnCreate(new AvatarData(QVObjectID.AID_Farmer, 1, door, friend: true)) is { } farmer)
                MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, farmer);
        }
    }
}
