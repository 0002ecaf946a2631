namespace Vantor.Data;

public class CWCityTierData
{
    public int m_MaxDefense;
    public CWProductData[] m_Products = [];
    public int m_BuildCostGold;
    public int m_BuildCostAddGold;
    public int m_BuildInterval;
    public int m_AbandonMinDefense;
    public int m_DefenseProtectTime;
    public int m_RewardProtectTime;
    public int m_RewardDefenseSum;
    public int[] m_OccupyProtectTime = [];
    public float m_ProductScale;
}

/// <summary>What a city yields each interval: a base that grows while it is held, up to a ceiling.</summary>
public class CWProductData
{
    public Resource m_ResourceType;
    public string m_ItemId = "";
    public int m_Base;
    public int m_Add;
    public int m_Max;
}

/// <summary>One polynomial piece of the damage curve, highest power first.</summary>
public class CWDamage2DefenseSegment
{
    public float m_DamagePercentUpper;
    public int m_MaxPower;
    public float[] m_Factors = [];

    public int Evaluate(float damage)
    {
        if (m_Factors.Length <= m_MaxPower)
            return 0;
        float sum = 0;
        for (int j = 0; j <= m_MaxPower; j++)
            sum += m_Factors[j] * MathF.Pow(damage, m_MaxPower - j);
        return (int)sum;
    }
}

public class CWMapPredefinedData
{
    public string m_Name = "";
    public CWCityPredefinedData[] m_Cities = [];
    public PathFindingMethod m_PathFindingMethod;
}

public class CWCityPredefinedData
{
    public int m_Id;
    public int[] m_Connections = [];
    public int m_Tier;
    public Vector3 m_Position;
}

public class CWWorldPredefinedData
{
    public string m_Name = "";
    public int m_MapId;
    public int m_MinTownCenterLevel;
    public int m_MaxTownCenterLevel;

    /// <summary>-1 admits the players of every server.</summary>
    public int m_ServerId;
    public int m_BaseGold;
    public int m_BaseFood;
    public int m_BaseRuby;
}
