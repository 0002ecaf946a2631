namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>The base of everything that walks or flies.</summary>
public abstract class QVAvatar : QVObject
{
    public ArmyType armyType { get; protected set; }
    public int housingSpace { get; protected set; }
    public bool throughWall { get; set; }

    public override void Init(ObjectData data)
    {
        (uID, level) = (data.uniqueID, data.level);
        Position = QVUtility.OneDimenToWorldPos(data.leftTopPos, ObjectType.OT_Avatar);
        InitWithPredefinedData();
    }

    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) => Position;

    public virtual void StateMove() { }
}
