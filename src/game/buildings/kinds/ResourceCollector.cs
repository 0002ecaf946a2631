namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A gold mine or farm.</summary>
public class ResourceCollector : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Resource;

    public void StateProduce() { }

    public void StateProducing() { }
}
