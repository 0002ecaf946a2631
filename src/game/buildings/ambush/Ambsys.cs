namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The window in which troops are hidden in collectors.</summary>
public class Ambsys
{
    public static void Show(QVBuilding building) { }
}
