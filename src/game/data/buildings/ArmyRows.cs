/*
 * Pairs each army-related building kind with the class of its level rows. Values on the kind class
 * hold for all its levels, while those on the upgrade class can differ from row to row of
 * upgradeData, which the generic base declares.
 */
namespace Vantor.Data;

public class BarrackPredefinedData : BuildingBasePredefinedData<BarrackUpgradePredefinedData>
{
    public float[] speedUpScale = [];
    public int[] speedUpCost = [];
    public int[] speedUpTime = [];
    public bool speedUpFlag;
}

public class BarrackUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_unitProduction;

    public int unitProduction => m_unitProduction;
}

/// <summary>
/// The type argument is all this kind adds: it makes upgradeData an array of camp rows, so
/// housingSpace can be read without a cast.
/// </summary>
public class MilitaryCampPredefinedData : BuildingBasePredefinedData<MilitaryCampUpgradePredefinedData>;

public class MilitaryCampUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_housingSpace;

    public int housingSpace => m_housingSpace;
}

public class EmpireCastlePredefinedData : BuildingBasePredefinedData<EmpireCastleUpgradePredefinedData>
{
    /// <summary>
    /// Kept on the kind, so the range does not change with the level.
    /// </summary>
    public float attackRange;
    public int m_requestInterval;

    public int requestInterval => m_requestInterval;
}

public class EmpireCastleUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_housingSpace;

    public int housingSpace => m_housingSpace;
}

public class LaboratoryPredefinedData : BuildingBasePredefinedData<LaboratoryUpgradePredefinedData>;

public class LaboratoryUpgradePredefinedData : BuildingUpgradePredefinedData;

public class ShrinePredefinedData : BuildingBasePredefinedData<ShrineUpgradePredefinedData>;

public class ShrineUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_HeroFightMax;
}

public class RallyPointPredefinedData : BuildingBasePredefinedData<RallyPointUpgradePredefinedData>
{
    public float attackRange;
}

public class RallyPointUpgradePredefinedData : BuildingUpgradePredefinedData;

public class TemplePredefinedData : BuildingBasePredefinedData<TempleUpgradePredefinedData>;

public class TempleUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int magicCapacity;

    /// <summary>
    /// Gives the capacity under the same name as the camp and castle rows use.
    /// </summary>
    public int housingSpace => magicCapacity;
}
