namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>One piece of wall.</summary>
public class Wall : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Wall;

    public int mapPoint() => BuildingRect.leftTop.x + BuildingRect.leftTop.y;
}
