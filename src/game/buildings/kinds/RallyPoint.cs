namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The post of a defending hero.</summary>
public class RallyPoint : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.RallyPoint;

    public void StateAttack() { }
}
