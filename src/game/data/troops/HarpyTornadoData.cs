namespace Vantor.Data;

/// <summary>The harpy's tornado, with one row to a troop level.</summary>
public class HarpyTornadoData
{
    public float moveSpeed;
    public float attackRange;
    public float distance;
    public HarpyTornadoLevelData[] upgradeData = [];
}

public class HarpyTornadoLevelData
{
    public float flyTime;
    public int damage;
}

/// <summary>The same tornado in the shape of a hero skill. Part of the stored format; no table holds one.</summary>
public class HarpyTornadoPredefinedData : SkillBasePredefinedData<HarpyTornadoUpgradePredefinedData>
{
    public float moveSpeed;
}

public class HarpyTornadoUpgradePredefinedData : SkillUpgradePredefinedData
{
    public float attackRange;
    public float distance;
    public float flyTime;
    public int damage;
}
