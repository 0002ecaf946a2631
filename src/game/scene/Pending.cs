/*
 * Declares the scene manager, the map objects and a few parts that other scene code refers to by
 * type. A concrete manager must supply OnPress and AttachStateMachine; its other input and tick
 * hooks do nothing until overridden. The object types hold plain mutable fields and check no
 * ranges, so whoever writes them keeps the values consistent.
 */
namespace Vantor.Scene;

// TODO(scene): stand-ins that go when the real classes arrive.
public abstract class VZSceneManager : Component
{
    public static VZSceneManager? Active { get; set; }
    public SceneObject root = null!;

    public virtual void Enter() { }

    public virtual void Exit() { }

    public virtual void UpdateLogic() { }

    public virtual void FixedUpdateLogic() { }

    public virtual void OnRealPress(Vector3 point) { }

    public virtual void OnContinuePress(SceneObject? obj, Vector3 point) { }

    public virtual bool OnDrag(SceneObject? obj, Vector3 point) => false;

    public virtual void OnRelease() { }

    public QVObject? townCenter => null;
    public abstract void OnPress(SceneObject? obj, Vector3 hitPos);
    public abstract void AttachStateMachine(QVObject obj);

    public void OnCreate(List<ObjectData> list) { }

    public void LateOnCreate() { }

    /// <summary>
    /// Builds a new list at each call, so changing the result leaves the scene untouched.
    /// </summary>
    public List<QVObject> GetBuilding(QVObjectID kind) => [];

    public List<QVObject> GetBuildingList() => [];
}

public class QVObject : Component
{
    /// <summary>
    /// AnimControl2D counts level from 1: level 3 picks the clip names at index 2, and a level
    /// without an entry falls back to index 0.
    /// </summary>
    public int level,
        uID,
        curHP,
        totalHP;
    public QVStateID State;
    public QVObjectID objectID;
}

public class QVBuilding : QVObject
{
    public bool Dirty;
    public int upgradeLeftTime;
    public BuildingData BuildingData = null!;
    public Component? anim;
}

public class MilitaryCamp : QVBuilding
{
    public int housingSpace;
    public List<ArmyData> militaryList = [];

    public void Reset() { }
}

public class ProductAnim : Component
{
    public void SetProductState(bool on) { }
}

public class VZEffectManager
{
    public static VZEffectManager instance = null!;
    public Template buildingBoost = null!;
}

public class DecorationBinefitData;

public class Prefabs : Component;

public static class SceneServices
{
    public static void AddTo(SceneObject holder) { }
}
