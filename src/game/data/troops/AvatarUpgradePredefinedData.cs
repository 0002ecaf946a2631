/*
 * Holds one level's stored values and exposes them under the names that the training, research and
 * placement interfaces ask for.
 */
namespace Vantor.Data;

/// <summary>The combat values of one troop level, and what researching the next one takes.</summary>
public class AvatarUpgradePredefinedData : IArmyUpgradePredata, IBattleEntityUpgradeConfig
{
    public int laboratoryLevel;
    public int m_AttackValue;
    public int m_ArmorValue;
    public float movementSpeed;
    public int m_UpgradeTimeDay;
    public int m_UpgradeTimeHour;
    public int m_UpgradeTimeMinute;
    public int hitPoints;
    public int upgradeCost;
    public int trainingCost;

    public int researchLevel => laboratoryLevel;
    public int attackValue => m_AttackValue;
    public int armorValue => m_ArmorValue;
    public int upgradeTimeDay => m_UpgradeTimeDay;
    public int upgradeTimeHour => m_UpgradeTimeHour;
    public int upgradeTimeMinute => m_UpgradeTimeMinute;
    /// <summary>
    /// Seconds are fixed at 0, so a research time is given in whole minutes at the finest.
    /// </summary>
    public int upgradeSeconds => QVUtility.ConvertToSec(m_UpgradeTimeDay, m_UpgradeTimeHour, m_UpgradeTimeMinute, 0);
    public int upgradePrice => upgradeCost;
    public int trainingPrice => trainingCost;
    /// <summary>
    /// Both lengths are virtual so that a directional troop can override them; others keep 0.
    /// </summary>
    public virtual float MaxPutLength => 0;
    public virtual float MinPutLength => 0;
}
