namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>Where trained troops wait.</summary>
public class MilitaryCamp : QVBuilding
{
    public int housingSpace;
    public List<ArmyData> militaryList = [];
}
