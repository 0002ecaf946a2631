namespace Quorvane;

/// <summary>One spell.</summary>
public abstract class MagicBaseData : IArmyBasePredata, IBattleEntityBaseConfig
{
    private const string IdPrefix = "TMID_";

    public QVObjectID magicID;
    public int m_HousingSpace;
    public bool isOpen;
    public int templeLevel;
    public Resource trainingResource = Resource.RESOUECE_Red;
    public Resource upgradeResource = Resource.RESOUECE_Red;
    public int trainingTime;
    public float range;

    private Template? _template;

    public int housingSpace => m_HousingSpace;
    public bool isAvailable => isOpen;
    public int constructLevel => templeLevel;
    public string constructName => L.BN_Temple;
    public string iconName => $"M{(int)magicID}";
    public Resource trainingResType => trainingResource;
    public int trainingDur => trainingTime;
    public IArmyUpgradePredata[] upgradePredata => Levels;
    public abstract MagicUpgradeData[] Levels { get; }

    public BattleEntityType Type => BattleEntityType.Magic;
    public virtual PutMode PutMode => PutMode.Point;
    public virtual PutTarget PutTarget => PutTarget.Enemy;
    public virtual float PutTargetRadius => range;
    public virtual PutTarget PutTarget2 => PutTarget.None;
    public virtual float PutTargetRadius2 => 0;

    /// <summary>The row of a level counted from 1.</summary>
    public MagicUpgradeData GetUpgradeData(int level) => Levels[level - 1];

    IBattleEntityUpgradeConfig IBattleEntityBaseConfig.GetUpgradeData(int level) => GetUpgradeData(level);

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
