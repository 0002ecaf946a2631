namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The tower that is loaded with food or crystals.</summary>
public class BombTower : Defence
{
    public void FillResource(Resource kind) { }

    public void GetResourceCost(Resource kind, out int cost, out int capacity) => (cost, capacity) = (0, 0);
}
