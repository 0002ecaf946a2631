namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A special task that watches a battle.</summary>
public class Sptask
{
    public virtual void OnDamaged(AttackMsg msg, int damage, int hp, QVObject obj) { }

    public virtual void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) { }

    public virtual void OnTrapDestroyed(int senderID, TrapBase trapBase) { }

    public virtual void OnObjectFrozen(QVMessage msg, QVObject obj) { }

    public virtual void OnArmyKnockedUp(QVMessage msg, Army army) { }

    public virtual void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) { }
}
