namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A store of gold, food or gems.</summary>
public class ResourceGarage : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Resource;
    public int totalStorageCapacity { get; protected set; }
    public int curStorageCapacity { get; set; }
}
