namespace Vantor.Battle;

/// <summary>The guild castle as a replay deploys it, with the troops that it had then.</summary>
public sealed class SmallCastleData : AvatarData
{
    public List<ArmyData> mArmy = [];
}
