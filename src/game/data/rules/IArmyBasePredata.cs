namespace Vantor.Data;

/// <summary>What the training and research screens need of a troop or a spell.</summary>
public interface IArmyBasePredata
{
    int housingSpace { get; }
    int trainingDur { get; }
    int constructLevel { get; }
    string constructName { get; }
    string iconName { get; }
    Resource trainingResType { get; }
    IArmyUpgradePredata[] upgradePredata { get; }
    bool isAvailable { get; }
}

/// <summary>One level of a troop or a spell. The research values lead from this level to the next.</summary>
public interface IArmyUpgradePredata
{
    int trainingPrice { get; }
    int upgradePrice { get; }
    int researchLevel { get; }
    int upgradeSeconds { get; }
}
