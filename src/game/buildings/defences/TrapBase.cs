namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A trap.</summary>
public class TrapBase : Defence
{
    public override UIDClass uIDClass => UIDClass.Trap;
    public bool effective => BuildingData is TrapData { effectEndTime: not 0 };

    public int rearmCost => 0;

    public void Recover() { }
}
