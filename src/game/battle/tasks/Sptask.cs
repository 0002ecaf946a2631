namespace Quorvane;

public enum TaskUpdateType
{
    /// <summary>Title, description and progress are to be drawn anew.</summary>
    Full,
    Progress,
}

public delegate void OnTaskUpdate(TaskUpdateType type);

/// <summary>
/// An objective that the server attaches to a raid. It watches the battle and reports what it saw; the server decides
/// what that is worth. The hooks run in the fixed step and must not allocate. A plain one stands for no task.
/// </summary>
public class Sptask
{
    protected const string ResultKey = "spval";

    public virtual string Name => L.TK_TASKPREFIX;
    public virtual string Desc => "???";

    /// <summary>A total above 0 is a goal, -1 a count without one, and 0 no count at all.</summary>
    public virtual int GetProgress(out int total)
    {
        total = 0;
        return -1;
    }

    public virtual void Init(JsonObject data) { }

    public virtual void AddUpdateHandler(OnTaskUpdate handler) => handler(TaskUpdateType.Full);

    /// <summary>Adds the task's results to the end report.</summary>
    public virtual void Save(JsonObject data) { }

    public virtual void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) { }

    public virtual void OnTrapDestroyed(int senderID, TrapBase trapBase) { }

    public virtual void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) { }

    /// <summary>Called before the hit points change. Healing is negative damage, and <paramref name="damagedHp"/> is not clamped.</summary>
    public virtual void OnDamaged(AttackMsg attackMessage, int calculatedDamage, int damagedHp, QVObject target) { }

    public virtual void OnObjectFrozen(QVMessage msg, QVObject obj) { }

    public virtual void OnArmyKnockedUp(QVMessage msg, Army army) { }

    public virtual void OnDodge(Army army) { }

    public virtual void OnCastMagic(QVObjectID id, int level) { }

    public virtual void OnPutArmy(QVObject obj) { }

    public virtual void OnReinforce(Army army) { }

    public virtual void OnTrapScouted() { }

    public virtual void OnRevive(QVObject obj, int hp) { }

    public virtual void OnHeroSkill(Hero hero, QVSkill skill) { }
}

/// <summary>A task that this client does not know. It shows as one, but counts nothing.</summary>
public sealed class SptaskUnknown(int id) : Sptask
{
    public int Id => id;
}
