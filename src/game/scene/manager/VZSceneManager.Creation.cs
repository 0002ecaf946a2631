namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    /// <summary>The layer on which windows show still copies of map objects.</summary>
    public const int StillCopyLayer = 12;

    /// <summary>The layer of a world of its own, such as the race board, which the village's camera leaves out.</summary>
    public const int DisplayLayer = 16;

    public QVObject? GetPrefab(QVObjectID objectID) => Prefabs.Find(objectID);

    /// <summary>Creates the objects of a map. A kind that the tables lack ends the load.</summary>
    public virtual void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        // The decorations enter their benefits again as they are created.
        VZPlayerManager.instance?.Player.mGDecBinefit.Clear();
        VZPlayerManager.instance?.Opponent.mGDecBinefit.Clear();
        try
        {
            for (int i = 0, count = records.Count; i < count; i++)
                if (records[i] is { } record)
                    OnCreate(record);
        }
        catch (ObjectNotDefinedException error)
        {
            OnObjectNotDefined(error);
            throw;
        }
    }

    /// <summary>Creates and registers one object, writing its uid into the record. None when the kind has no template.</summary>
    public virtual QVObject? OnCreate(ObjectData data)
    {
        if (Instantiate(data.objectID, root) is not { } obj)
            return null;
        data.uniqueID = ClaimUID(data);
        GetDictFromType(data.objectID, data is not AvatarData { friend: false }).Add(data.uniqueID, obj);
        obj.Init(data);
        AttachStateMachine(obj);
        AddLogicObject(obj);
        return obj;
    }

    /// <summary>Starts placing a building chosen on a screen. It enters no table until its place is confirmed.</summary>
    /// <param name="inOpen">Looks for a place with free ground all round, for a building that the player is yet to move.</param>
    public QVBuilding? OnCreate(QVObjectID objectID, MapPos pos, int? level = null, bool inOpen = false)
    {
        if (Instantiate(objectID, root) is not QVBuilding building)
            return null;
        building.level = level ?? building.level;
        building.placeInOpen = inOpen;

        if (Selected.Alive() && createBuildingFromUI)
            Selected.Get<QVBuilding>()?.CancelBuild();
        else
            RevertBuilding();
        createBuildingFromUI = true;
        Selected = building.Object;

        AttachStateMachine(building);
        building.Build(pos);
        AddLogicObject(building);
        if (level != null)
            ShowIdle(building.Object.GetInChildren<ObjectAnim>(), level.Value);
        return building;
    }

    /// <summary>A still copy for a window: it is in no table and does nothing, and of a building only the art shows.</summary>
    public SceneObject? OnCreate(QVObjectID objectID, int level)
    {
        if (Instantiate(objectID, null) is not { } obj)
            return null;
        SceneObject copy = obj.Object;
        foreach (Component component in copy.Components)
            component.Enabled = false;
        copy.SetLayerInTree(StillCopyLayer);
        if (obj is not QVBuilding)
            return copy;

        foreach (SceneObject child in copy.Children)
        {
            if (child.Name == "BuildingRoot")
            {
                child.LocalRotation = Quaternion.Identity;
                ShowIdle(child.Get<ObjectAnim>(), level);
            }
            else
            {
                child.SetActive(false);
            }
        }
        return copy;
    }

    /// <summary>Puts the selected building back where it stood before it was dragged, and unselects it.</summary>
    public virtual void RevertBuilding()
    {
        if (Selected.OrNull()?.Get<QVBuilding>() is not { } building)
            return;
        if (building.operateState == OperateState.Moved)
        {
            building.CancelMove();
            VZMapManager.instance.UpdateGraph(building, building.OldBuildingRect, true);
        }
        building.UnSelect();
    }

    protected virtual QVObject? Instantiate(QVObjectID kind, SceneObject? parent) =>
        Prefabs.Create(kind, Object.Position, parent);

    private static void ShowIdle(ObjectAnim? anim, int level)
    {
        anim?.SetLevel(level);
        anim?.SetIdle();
    }
}
