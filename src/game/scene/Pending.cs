namespace Vantor.Scene;

// TODO(scene): stand-ins that go when the real classes arrive.
public abstract class VZSceneManager : Component
{
    public static VZSceneManager? Active { get; set; }
    public QVObject? townCenter => null;
    public abstract void OnPress(SceneObject? obj, Vector3 hitPos);
    public abstract void AttachStateMachine(QVObject obj);

    public void OnCreate(List<ObjectData> list) { }

    public void LateOnCreate() { }

    public List<QVObject> GetBuilding(QVObjectID kind) => [];

    public List<QVObject> GetBuildingList() => [];
}

public class QVObject : Component
{
    public int level,
        uID,
        curHP,
        totalHP;
    public QVStateID State;
}

public class QVBuilding : QVObject
{
    public bool Dirty;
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
