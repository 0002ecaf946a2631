namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The amount that rises from a collected building.</summary>
public class ResourceCount : QVObjectUI
{
    public void Init(float yOffset, Resource resource, int count, Vector3 pos) { }
}
