namespace Quorvane;

/// <summary>One spell.</summary>
public abstract class MagicBaseData : ArmyKindData
{
    private const string IdPrefix = "TMID_";

    public QVObjectID magicID;
    public int templeLevel;
    public int trainingTime;
    public float range;

    private Template? _template;

    /// <summary>Spells are paid for in crystals unless their row says otherwise.</summary>
    protected MagicBaseData() => trainingResource = upgradeResource = Resource.RESOUECE_Red;

    public override int constructLevel => templeLevel;
    public override string constructName => L.BN_Temple;
    public override string iconName => $"M{(int)magicID}";
    public override int trainingDur => trainingTime;
    public override IArmyUpgradePredata[] upgradePredata => Levels;
    public abstract MagicUpgradeData[] Levels { get; }

    public override BattleEntityType Type => BattleEntityType.Magic;
    public override PutTarget PutTarget => PutTarget.Enemy;
    public override float PutTargetRadius => range;

    /// <summary>The row of a level counted from 1.</summary>
    public MagicUpgradeData GetUpgradeData(int level) => Levels[level - 1];

    public override IBattleEntityUpgradeConfig GetUpgradeConfig(int level) => GetUpgradeData(level);

    /// <summary>A new spell object at a point, or null when the spell has no template.</summary>
    public SceneObject? Instantiate(Vector3 pos)
    {
        _template ??= Resources.Load<Template>("Magic/" + magicID.ToString()[IdPrefix.Length..]);
        if (_template?.Build() is not { } spell)
            return null;
        spell.LocalPosition = pos;
        spell.SetParent(null, keepWorld: false);
        return spell;
    }

    public void Clean() => _template = null;
}

public abstract class MagicBaseData<T> : MagicBaseData
    where T : MagicUpgradeData
{
    public T[] upgradeData = [];

    public override MagicUpgradeData[] Levels => upgradeData;
}
