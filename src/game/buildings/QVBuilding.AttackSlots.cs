namespace Vantor.Buildings;

public partial class QVBuilding
{
    // TODO(defences): the attack slots.
    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) =>
        Vector3.Clamp(obj.Position, corners[3], corners[1]);
}
