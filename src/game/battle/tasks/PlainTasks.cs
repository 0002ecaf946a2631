namespace Quorvane.Sptasks;

// The tasks without a goal, which the server judges from the battle's result.

public sealed class Flash : Sptask
{
    public override string Desc => L.TK_FLASH;
}

public sealed class Accurate : Sptask
{
    private int _accurate;

    public override string Desc => string.Format(L.TK_ACCURATE, _accurate);

    public override void Init(JsonObject data) => _accurate = data.GetInt("spinit");
}

/// <summary>A task whose count is part of its description.</summary>
public abstract class DescribedTask : Sptask
{
    private OnTaskUpdate? _handler;

    public override void AddUpdateHandler(OnTaskUpdate handler)
    {
        _handler = handler;
        base.AddUpdateHandler(handler);
    }

    protected void Redraw() => _handler?.Invoke(TaskUpdateType.Full);
}

/// <summary>Counts the buildings of one kind destroyed, or the traps of one kind sprung.</summary>
public sealed class Destructor(QVObjectID targetId) : DescribedTask
{
    private int _destroyedCount;

    public override string Desc =>
        string.Format(L.TK_BattleSpcTask, WyxUIUtility.ConvertToObjectName(targetId), _destroyedCount);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building)
    {
        if (building.objectID != targetId)
            return;
        _destroyedCount++;
        Redraw();
    }

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase)
    {
        if (VZSceneManager.Active is VZHighLimitSceneManger battle)
            OnBuildingDestroyed(battle, senderID, trapBase);
    }

    public override void Save(JsonObject data)
    {
        if (_destroyedCount > 0)
            data[$"unbuild{(int)targetId}"] = _destroyedCount;
    }
}

/// <summary>Sums the damage that the player's units take, and shows it in whole thousands.</summary>
public abstract class AbstractDamagedTask : DescribedTask
{
    private const int Precision = 1000;

    private Mode _mode;
    private int _cachedCount;

    private enum Mode
    {
        All,
        Troops,
        Heroes,
    }

    public override string Desc => $"{Title}\n{L.IRT_OVERALLDAMAGE}~{_cachedCount}";

    protected abstract string Title { get; }
    protected int Sum { get; private set; }

    public override void Init(JsonObject data) => _mode = (Mode)data.GetInt("spinit");

    /// <summary>A killing blow counts only for the hit points that were left.</summary>
    protected static int RealDamage(int damage, int hp) => hp >= 0 ? damage : Math.Max(0, damage + hp);

    protected bool CheckMode(QVObject target) =>
        target is Army { friend: true } && (_mode == Mode.All || _mode == (target is Hero ? Mode.Heroes : Mode.Troops));

    protected void Add(int damage)
    {
        Sum += damage;
        if (Math.Abs(Sum - _cachedCount) <= Precision)
            return;
        _cachedCount = Math.Max(0, Sum) / Precision * Precision;
        Redraw();
    }
}

/// <summary>To lose as little as possible; healing makes up for damage.</summary>
public sealed class TacticsMaster : AbstractDamagedTask
{
    protected override string Title => L.TK_TACTICSM;

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target)
    {
        if (CheckMode(target))
            Add(RealDamage(damage, hp));
    }

    public override void OnRevive(QVObject obj, int hp) => Add(-hp);

    public override void Save(JsonObject data)
    {
        if (VZSceneManager.Active is not VZBattleSceneManager raid)
            return;
        List<QVObject> units = [.. raid.GetArmyList(isFriend: true).Where(CheckMode)];
        data[ResultKey] = units.Where(unit => unit.mCurState != QVStateID.STATE_Destroy).Sum(unit => unit.curHP);
        data["spval2"] = units.Sum(unit => unit.totalHP);
    }
}

/// <summary>To bear as much as possible.</summary>
public sealed class Impavidity : AbstractDamagedTask
{
    protected override string Title => L.TK_IMPAVIDITY;

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target)
    {
        if (damage > 0 && CheckMode(target))
            Add(RealDamage(damage, hp));
    }

    public override void Save(JsonObject data) => data[ResultKey] = Sum;
}
