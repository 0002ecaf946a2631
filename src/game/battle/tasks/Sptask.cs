namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A special task that watches a battle.</summary>
public class Sptask
{
    public virtual void OnDamaged(AttackMsg msg, int damage, int hp, QVObject obj) { }
}
