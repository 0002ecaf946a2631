namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The guild castle.</summary>
public class EmpireCastle : QVBuilding
{
    public bool mSendArmy;

    public void StateAttack() { }

    public void ConsumeArmy(Army army) { }
}
