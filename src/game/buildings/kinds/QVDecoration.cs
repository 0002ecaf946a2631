namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A decoration.</summary>
public class QVDecoration : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Decoration;
}
