/*
 * Adapts the stored fields of a troop or spell to two interfaces, one for training and research,
 * one for placement. Subclasses supply the levels and the remaining values.
 */
namespace Vantor.Data;

/// <summary>A troop kind or a spell: what the army window trains and the battle places.</summary>
public abstract class ArmyKindData : IArmyBasePredata, IBattleEntityBaseConfig
{
    public int m_HousingSpace;
    public bool isOpen;
    public Resource trainingResource;
    public Resource upgradeResource;

    public int housingSpace => m_HousingSpace;
    public bool isAvailable => isOpen;
    public Resource trainingResType => trainingResource;
    public abstract int trainingDur { get; }
    public abstract int constructLevel { get; }
    public abstract string constructName { get; }
    public abstract string iconName { get; }
    public abstract IArmyUpgradePredata[] upgradePredata { get; }

    public abstract BattleEntityType Type { get; }
    /// <summary>
    /// Repeats the interface's default as a virtual member, since a subclass can't use override on
    /// a default that lives only in the interface.
    /// </summary>
    public virtual PutMode PutMode => PutMode.Point;
    public virtual PutTarget PutTarget => PutTarget.Empty;
    public virtual float PutTargetRadius => 0;
    public virtual PutTarget PutTarget2 => PutTarget.None;
    public virtual float PutTargetRadius2 => 0;

    public abstract IBattleEntityUpgradeConfig GetUpgradeConfig(int level);

    /// <summary>
    /// Explicit, so subclasses can declare a public GetUpgradeData with a narrower return type.
    /// </summary>
    IBattleEntityUpgradeConfig IBattleEntityBaseConfig.GetUpgradeData(int level) => GetUpgradeConfig(level);
}
