/*
 * Holds the settings of the city war and computes two results from them: the reward for an attack
 * and the defence a city loses.
 */
namespace Vantor.Data;

/// <summary>How the cities that a player can reach are found.</summary>
public enum PathFindingMethod
{
    Thoroughfare,
    Access,
    Airborne,
}

/// <summary>The table "CityWar". Times are in seconds.</summary>
[AutoRecycle(nameof(Forget))]
public class CityWarPredefinedData : GameTable
{
    /// <summary>
    /// Defence loss is counted in ten-thousandths, so losing half is 5000.
    /// </summary>
    private const int FullDefenseLoss = 10000;
    private static CityWarPredefinedData? s_CachedInstance;

    public int m_ProductInterval;
    public float m_ColleagueTaxScale;
    public float m_RobScale;
    public int m_BuildRecovery;
    public float m_NpcProtectTimeScale;
    public int m_AttackInverval;
    public float m_TimeToDiamondScale;
    public int m_AttackProtectDuration;
    public CWCityTierData[] m_CityTierData = [];
    public int[] m_AttackReward = [];
    /// <summary>
    /// Must be sorted by rising upper bound, because GetDefenseLoss takes the first segment whose
    /// bound exceeds the damage. With bounds 0.3 and 1, a damage of exactly 0.3 falls in the
    /// second. Factors 8000 and 1000 with a power of 1 turn 0.5 into 5000.
    /// </summary>
    public CWDamage2DefenseSegment[] m_Damage2DefenseSegment = [];
    public CWMapPredefinedData[] m_Maps = [];
    public float m_AllCitiesRequestInterval;
    public bool m_EnableBuild;
    public bool m_EnableGarrison;
    public bool m_EnableAbandon;
    public bool m_EnableReinforce;
    public bool m_EnableCityWar;
    public CWWorldPredefinedData[] m_AvailableWorlds = [];
    public int m_MapRatio;

    public static CityWarPredefinedData Instance => GameDataLoader.Cached(ref s_CachedInstance, "CityWar");

    /// <summary>
    /// Level 1 reads the first element; level 0 or a level past the end gives 0 instead of
    /// throwing.
    /// </summary>
    public int GetAttackReward(int defenderTownCenterLevel) =>
        m_AttackReward.ElementAtOrDefault(defenderTownCenterLevel - 1);

    /// <summary>The defence that a city loses to a battle's damage, a fraction from 0 to 1.</summary>
    public int GetDefenseLoss(float damage) =>
        damage switch
        {
            >= 1 => FullDefenseLoss,
            <= 0 => 0,
            _ => m_Damage2DefenseSegment.FirstOrDefault(s => s.m_DamagePercentUpper > damage)?.Evaluate(damage) ?? 0,
        };

    private static void Forget() => s_CachedInstance = null;
}
