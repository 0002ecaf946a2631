namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The base of the widgets above map objects.</summary>
public class QVObjectUI : Component
{
    public virtual void Clear() { }
}
