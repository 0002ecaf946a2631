namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The town centre.</summary>
public class TownCenter : QVBuilding
{
    public int maxStoredGold { get; protected set; }
    public int maxStoredFood { get; protected set; }
    public int curStoredGold { get; set; }
    public int curStoredFood { get; set; }
}
